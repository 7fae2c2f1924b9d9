/*
 * Plays wave 16 for 30 seconds at level 4 in a seeded world and lists the name, position and
 * angles of the live root objects, so that runs can be compared.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class EnemyDeterminismTests
{
    static List<string> Run(ulong seed)
    {
        var field = new EnemyField(seed, level: 4, ship: new(0f, 0f, 2f));
        field.Csv.csvDatas2 = CsvTable.Parse(string.Join("\n", Enumerable.Range(0, 20).Select(w => $"{w},1,1,1,1,1,1,1,1,1,1")));
        EnemyScene.AddTo(field.Director, new GameHud());
        var gen = field.Director.GetComponent<EnemyGenerate>()!;
        gen.countWave = 16;
        gen.EnemySelect();
        field.Seconds(30f);
        return [.. field.World.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null)
            .Select(o => $"{o.Name} {o.Transform.Position} {o.Transform.EulerAngles}")];
    }

    [Fact]
    public void OneSeed_PlaysTheSameWaveTwice()
    {
        var first = Run(99);
        Assert.True(first.Count > 20);
        // The lists are compared in order, so the same objects met in a different sequence also
        // count as a difference.
        Assert.Equal(first, Run(99));
        Assert.NotEqual(first, Run(100));
    }
}
