using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Scenes.Bosses;

/// <summary>
/// Which boss meets the player on which boss wave: slot 0 (wave 5) Boss 0, slot 1 (wave 10) Boss 1 or
/// Boss 3, drawn from the run's random source when it is spawned, slot 2 (wave 15) Boss 2, and slot 3
/// (wave 20) Boss 4, whose defeat clears the game.
/// </summary>
public static class BossRoster
{
    /// <summary>Boss behaviour numbers by slot.</summary>
    public static readonly int[][] Behaviours = [[0], [1, 3], [2], [4]];

    static readonly Action<GameObject, float>[] Builds =
        [BossTemplates.Boss0, BossTemplates.Boss1, BossTemplates.Boss2, BossTemplates.Boss3, BossTemplates.Boss4];

    /// <summary>The spawner's four boss templates.</summary>
    public static Template[] Slots() => [.. Behaviours.Select((_, slot) => Slot(slot))];

    /// <summary>The four slots with <paramref name="boss"/> alone in its own slot.</summary>
    public static Template[] SlotsWithOnly(int boss)
    {
        var slots = Slots();
        slots[SlotOf(boss)] = Of(boss);
        return slots;
    }

    /// <summary>The slot that carries behaviour <paramref name="boss"/>.</summary>
    public static int SlotOf(int boss) => Array.FindIndex(Behaviours, b => b.Contains(boss));

    /// <summary>The boss wave that brings behaviour <paramref name="boss"/>: 5, 10, 15 or 20.</summary>
    public static int WaveOf(int boss) => 5 * (SlotOf(boss) + 1);

    /// <summary>Starts the next runs of <paramref name="practice"/> on the wave of boss <paramref name="boss"/>, meeting it there.</summary>
    public static void Practise(PracticeRun practice, int boss) => practice.AtBoss(boss, WaveOf(boss));

    /// <summary>The template of behaviour <paramref name="boss"/>, turned for its slot.</summary>
    public static Template Of(int boss)
    {
        float yaw = EnemyGenerate.BossYaw(SlotOf(boss));
        return new("Boss" + boss, root => Builds[boss](root, yaw));
    }

    static Template Slot(int slot)
    {
        var bosses = Behaviours[slot];
        if (bosses.Length == 1) return Of(bosses[0]);
        float yaw = EnemyGenerate.BossYaw(slot);
        return new("BossSlot" + slot, root => Builds[bosses[root.World.Random.Range(0, bosses.Length - 1)]](root, yaw));
    }
}
