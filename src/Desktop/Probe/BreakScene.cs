using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Unions;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// The game scene with a cross of welded blocks grown on an unbreakable ship, a module either side
/// and a few free blocks and a module hanging ahead; <see cref="BreakAfter"/> steps after the last one welds, the block next to the ship
/// breaks and the cross comes apart: free, welded and scrap blocks side by side, and a big break.
/// </summary>
static class BreakScene
{
    public const string Name = "ProbeBreak";
    const int BreakAfter = 50;
    const float Cell = 1.98f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        GameScene.Build(world);
        world.Create("Breaker").AddComponent<Breaker>();
    }

    /// <summary>Spawns one block a step, each touching the last so a real contact welds it, then breaks the first.</summary>
    sealed class Breaker : Component, IFixedUpdate
    {
        static readonly (float X, int Row)[] Cross = [(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (-1, 2), (1, 2), (-2, 2), (2, 2), (-1, 4), (1, 4)];
        readonly List<GameObject> column = [];
        int next, waited;

        public void FixedUpdate()
        {
            var ship = FindWithTag(Tags.Player);
            if (ship is null) return;
            if (ship.GetComponent<PlayerHpCon>() is { } hull) hull.mutekiDebag = true;
            if (FindWithTag(Tags.GameDirector)?.GetComponent<SkillManager>() is { } skills) skills.moveFix = true;
            var at = ship.Transform.Position;
            if (next < Cross.Length)
            {
                var (x, row) = Cross[next++];
                column.Add(Spawn(UnionTemplates.Block, at + new Vector3(x * Cell, 0f, 3.3f + row * Cell), Quaternion.Identity));
                if (next < Cross.Length) return;
                for (int i = 0; i < 3; i++) Spawn(UnionTemplates.Block, at + new Vector3(-8f + 8f * i, 0f, 18f + 3f * i), Quaternion.Identity);
                Spawn(ModuleTemplates.Missile, at + new Vector3(3.35f, 0f, 0f), Quaternion.Identity);
                Spawn(ModuleTemplates.Standard, at + new Vector3(-3.35f, 0f, 0f), Quaternion.Identity);
                Spawn(ModuleTemplates.Laser, at + new Vector3(8f, 0f, 26f), Quaternion.Identity);
            }
            else if (++waited == BreakAfter)
            {
                Log.Info(FormattableString.Invariant($"Probe cross breaks at game second {Time.GameTime:0.00}."));
                column[0].GetComponent<UnionHpCon>()?.Break();
            }
        }
    }
}
