/*
 * Owns the GPU meshes and picks one for a shape and size. The fixed shapes are uploaded in the
 * constructor, capsules on first use of their ratio, so both need a live graphics context. Get
 * also returns the scale that brings the mesh to the wanted size and a key that identifies the
 * mesh for batching. Callers only borrow the meshes, which stay valid until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// One uploaded unit mesh per primitive (extent 1 on each axis, centred). Capsules keep round caps
/// under any height, so they get one mesh per height-to-width ratio (in quarter steps).
/// </summary>
sealed unsafe class ShapeMeshes : IDisposable
{
    /// <summary>Spheres and capsules smaller than this (in world units) use the coarse mesh.</summary>
    const float SmallSize = 1.5f;
    /// <summary>
    /// Keys must not collide: shape values have to stay below 50, and capsules take 104 to 140.
    /// </summary>
    const int SmallSphereKey = 50;

    /// <summary>
    /// Indexed by the enum's value, so the values must run from 0 without gaps. The capsule's slot
    /// stays empty.
    /// </summary>
    readonly Mesh[] shapes = new Mesh[Enum.GetValues<Shape>().Length];
    readonly Mesh smallSphere;
    readonly Dictionary<int, Mesh> capsules = [];

    public ShapeMeshes()
    {
        shapes[(int)Shape.Box] = Upload(MeshBuilder.Box());
        shapes[(int)Shape.Sphere] = Upload(MeshBuilder.Capsule(1f));
        shapes[(int)Shape.Cylinder] = Upload(MeshBuilder.Round(0.5f));
        shapes[(int)Shape.Cone] = Upload(MeshBuilder.Round(0f));
        shapes[(int)Shape.Plane] = Upload(MeshBuilder.Plane());
        shapes[(int)Shape.Ring] = Upload(MeshBuilder.Ring());
        smallSphere = Upload(MeshBuilder.Capsule(1f, segments: 12, rings: 8));
    }

    public Mesh Sphere => shapes[(int)Shape.Sphere];

    /// <summary>The mesh for a shape drawn at <paramref name="size"/>, and the size to scale the unit mesh by.</summary>
    public Mesh Get(Shape shape, Vector3 size, out Vector3 scale, out int key)
    {
        scale = size;
        key = (int)shape;
        // The largest absolute extent decides, so negative sizes work too; a sphere of exactly 1.5
        // gets the fine mesh.
        if (shape == Shape.Sphere && MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z))) < SmallSize)
        {
            key = SmallSphereKey;
            return smallSphere;
        }
        if (shape != Shape.Capsule) return shapes[(int)shape];
        float width = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z));
        float ratio = width <= 0 ? 1 : MathF.Abs(size.Y) / width;
        var mesh = Capsule(ratio, out int quarters);
        // Makes up for the rounded ratio: size (1, 2.3, 1) gives 9 quarters, a mesh 2.25 high, and
        // a Y scale of 2.3 / 2.25, about 1.02.
        scale = new Vector3(size.X, size.Y / (quarters / 4f), size.Z);
        key = 100 + quarters;
        return mesh;
    }

    Mesh Capsule(float ratio, out int quarters)
    {
        // Limits the ratio to 1 to 10, so at most 37 meshes are cached. Beyond these limits the
        // scale squashes or stretches the caps.
        quarters = Math.Clamp((int)MathF.Round(ratio * 4), 4, 40);
        if (!capsules.TryGetValue(quarters, out var mesh))
            capsules[quarters] = mesh = Upload(MeshBuilder.Capsule(quarters / 4f));
        return mesh;
    }

    static Mesh Upload(MeshBuilder b)
    {
        // The arrays come from raylib's allocator because UnloadMesh frees them with it. Indices
        // are 16-bit, so a mesh can address at most 65536 vertices, and each position needs a
        // normal.
        var mesh = new Mesh
        {
            VertexCount = b.Positions.Count,
            TriangleCount = b.Indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(b.Positions.Count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(b.Normals.Count * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(b.Indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < b.Positions.Count; i++)
        {
            mesh.Vertices[i * 3] = b.Positions[i].X;
            mesh.Vertices[i * 3 + 1] = b.Positions[i].Y;
            mesh.Vertices[i * 3 + 2] = b.Positions[i].Z;
            mesh.Normals[i * 3] = b.Normals[i].X;
            mesh.Normals[i * 3 + 1] = b.Normals[i].Y;
            mesh.Normals[i * 3 + 2] = b.Normals[i].Z;
        }
        for (int i = 0; i < b.Indices.Count; i++) mesh.Indices[i] = b.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in shapes)
            if (m.VaoId != 0) Raylib.UnloadMesh(m);
        foreach (var m in capsules.Values) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(smallSphere);
        capsules.Clear();
    }
}
