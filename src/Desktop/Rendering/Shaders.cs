namespace Weldwing.Desktop.Rendering;

/// <summary>GLSL sources (OpenGL 3.3) of the lit instanced surface, the sky dome and the bloom pass.</summary>
static class Shaders
{
    // An instance's fade (1 - opacity factor) rides in its matrix's unused w row, [0][3], so bursts
    // fade piece by piece inside one instanced draw.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 worldPos;
        out float fade;
        void main()
        {
            mat4 model = instanceTransform;
            fade = 1.0 - model[0][3];
            model[0][3] = 0.0;
            // The model is a rotation times a scale, so its inverse transpose is the model over the scale squared.
            mat3 m = mat3(model);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = m * (vertexNormal / max(scale2, vec3(1e-8)));
            vec4 world = model * vec4(vertexPosition, 1.0);
            worldPos = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    // Half-Lambert keeps the unlit side readable; emission is added on top, and a hot core whitens
    // what faces the eye. Above the fog line a rim
    // light outlines every shape; below it colour drains and sinks into the fog with depth. Additive
    // looks glow most where they face the eye, so a sphere reads as a soft halo.
    public const string LitFragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 worldPos;
        in float fade;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float core;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 eye;
        uniform vec3 fogColor;
        uniform float fogTop;
        uniform float fogDepth;
        uniform float additive;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(eye - worldPos);
            float facing = abs(dot(n, toEye));
            float depth = fogDepth > 0.0 ? clamp((fogTop - worldPos.y) / fogDepth, 0.0, 1.0) : 0.0;
            float alpha = colDiffuse.a * fade;
            if (additive > 0.5)
            {
                vec3 glow = (colDiffuse.rgb + emission) * pow(facing, 1.5) * (1.0 - depth);
                finalColor = vec4(glow, alpha);
                return;
            }
            float d = max(dot(n, lightDir), 0.0);
            float wrap = 0.5 + 0.5 * dot(n, lightDir);
            vec3 light = vec3(ambient) * (0.6 + 0.4 * wrap) + lightColor * d;
            vec3 c = colDiffuse.rgb * light + emission;
            c = mix(c, vec3(1.0), core * pow(facing, 4.0));
            float below = fogDepth > 0.0 ? step(worldPos.y, fogTop) : 0.0;
            c += (colDiffuse.rgb * 0.6 + 0.15) * pow(1.0 - facing, 3.0) * 0.6 * (1.0 - below);
            if (fogDepth > 0.0)
            {
                float grey = dot(c, vec3(0.3, 0.59, 0.11));
                c = mix(c, vec3(grey), clamp(depth * 3.0, 0.0, 0.7));
                c = mix(c, fogColor, smoothstep(0.0, 1.0, depth) * 0.9);
            }
            finalColor = vec4(c, alpha);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A gradient from the horizon colour to the zenith colour, with stars (brighter under a dark
    // zenith) and soft cloud bands, all turned about y by the sky's rotation.
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform vec4 horizon;
        uniform vec4 zenith;
        uniform float rotation;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 p)
        {
            vec3 i = floor(p);
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        void main()
        {
            vec3 d = normalize(direction);
            float c = cos(rotation), s = sin(rotation);
            vec3 r = vec3(c * d.x + s * d.z, d.y, -s * d.x + c * d.z);
            float up = clamp(d.y, 0.0, 1.0);
            vec3 sky = mix(horizon.rgb, zenith.rgb, pow(up, 0.55));
            // Below the horizon, under the field, the sky sinks to a dim, greyed tone so the play plane stands out.
            vec3 deep = mix(horizon.rgb, vec3(dot(horizon.rgb, vec3(0.3, 0.59, 0.11))), 0.75) * 0.28;
            sky = mix(sky, deep, clamp(-d.y * 3.0, 0.0, 1.0));

            float darkness = 1.0 - clamp(dot(zenith.rgb, vec3(0.3, 0.59, 0.11)) * 2.0, 0.0, 1.0);
            vec3 cell = floor(r * 90.0);
            float star = step(0.985, hash(cell));
            vec3 centre = (cell + 0.5 + 0.3 * (vec3(hash(cell + 7.0), hash(cell + 13.0), hash(cell + 29.0)) - 0.5)) / 90.0;
            float spot = smoothstep(0.006, 0.0, length(r - centre));
            sky += vec3(star * spot * darkness * smoothstep(-0.05, 0.25, d.y) * (0.6 + 0.4 * hash(cell + 3.0)));

            vec2 plane = r.xz / (abs(r.y) + 0.25);
            float cloud = noise(vec3(plane * 1.5, 0.0)) * 0.6 + noise(vec3(plane * 4.0, 1.0)) * 0.3 + noise(vec3(plane * 9.0, 2.0)) * 0.1;
            cloud = smoothstep(0.55, 0.85, cloud) * smoothstep(0.0, 0.15, d.y) * (1.0 - smoothstep(0.5, 0.9, d.y));
            sky = mix(sky, mix(horizon.rgb, vec3(1.0), 0.6), cloud * 0.45);
            finalColor = vec4(sky, 1.0);
        }
        """;

    // Keeps what is brighter than a lit surface: the glows, flashes and self-lit parts.
    public const string BloomBright = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float peak = max(c.r, max(c.g, c.b));
            finalColor = vec4(c * smoothstep(0.75, 1.0, peak), 1.0);
        }
        """;

    // Nine taps of a Gaussian along one axis, `step` texels apart.
    public const string BloomBlur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            float w[5] = float[](0.227, 0.195, 0.122, 0.054, 0.016);
            vec3 c = texture(texture0, fragTexCoord).rgb * w[0];
            for (int i = 1; i < 5; i++)
            {
                c += texture(texture0, fragTexCoord + step * float(i) * 1.5).rgb * w[i];
                c += texture(texture0, fragTexCoord - step * float(i) * 1.5).rgb * w[i];
            }
            finalColor = vec4(c, 1.0);
        }
        """;
}
