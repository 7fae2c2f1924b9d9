/*
 * Gives the backdrop tests a small world in which BackCon has already started, without building
 * the whole stage. The seed fixes its random draws and the yaw turns the director before the
 * start, so both must be passed to the constructor.
 */
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

/// <summary>A director carrying <see cref="BackCon"/> with the scene's obstacles and skies, started by one frame.</summary>
public sealed class BackdropRig
{
    public const float Frame = 1f / 60f;

    public BackdropRig(ulong seed = 11, float directorYaw = 0f)
    {
        World = new World(seed);
        Skies = Game.Scenes.Stage.Skies.Create();
        // Must be set before the frame below, because BackCon takes the current sky as its
        // skyboxMaterial when it starts.
        World.Render.Skybox = Skies[0];
        Director = World.Create("GameDirector");
        Director.Tag = Tags.GameDirector;
        Director.Transform.Rotation = Rotation.Euler(0, directorYaw, 0);
        Back = Director.AddComponent(new BackCon
        {
            Obstract = BackdropTemplates.Obstacles(),
            SkyObs = [BackdropTemplates.SkyObstacle],
            SkyBox = Skies,
        });
        // A frame of 1/60 s is shorter than a physics step, so the first obstacles exist but have
        // not moved yet. Tests that look at velocity run one more step themselves.
        World.Tick(Frame);
    }

    public World World { get; }
    public GameObject Director { get; }
    public BackCon Back { get; }
    public Material[] Skies { get; }

    public List<GameObject> Tagged(string tag)
    {
        var found = new List<GameObject>();
        World.FindAllWithTag(tag, found);
        return found;
    }

    public void Run(float seconds) => World.Advance(seconds, Frame);
}
