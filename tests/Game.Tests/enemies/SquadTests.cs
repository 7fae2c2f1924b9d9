/*
 * Checks when, where and with what settings two kinds of squad release their members, and when the
 * squad object itself ends. Recorder wraps a member template so that a Probe logs the time and
 * pose of each member as it wakes, before flight changes them. The tests run the field and compare
 * that list with expected offsets. Patterns and formations are drawn from the field's seed, so
 * tests either loop over seeds or use ArrowSquad to search for the one they want.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class SquadTests
{
    /// <summary>
    /// Slack in seconds for timing checks. It is multiplied where several waits follow each other,
    /// since each may end a little late.
    /// </summary>
    const double Frame = 0.021;

    /// <summary>
    /// At, Position and Rotation are values frozen at the moment of waking, while Body is the live
    /// object and shows where the member is now.
    /// </summary>
    sealed record Member(double At, Vector3 Position, Quaternion Rotation, GameObject Body);

    static Template Recorder(string name, List<Member> into, Action<GameObject> build) => new(name, root =>
    {
        build(root);
        // The probe is added after build has run. Members are appended as they wake, so members[0]
        // is the first one released.
        root.AddComponent(new Probe(t => into.Add(new(t.GameObject.World.Clock.GameTime, t.Position, t.Rotation, t.GameObject))));
    });

    sealed class Probe(Action<Transform> seen) : Component
    {
        protected override void Awake() => seen(Transform);
    }

    [Fact]
    public void TheColumn_ReleasesFiveMembersHalfASecondApart_AtOneSideWithOnePattern_ThenEnds()
    {
        var seen = new HashSet<int>();
        for (ulong seed = 1; seed <= 24; seed++)
        {
            var field = new EnemyField(seed);
            var members = new List<Member>();
            var squad = field.World.Create("Squad");
            squad.Transform.Position = new(9f, 0f, 60f);
            var gene = squad.AddComponent(new Enemy0GeneCon { Enemy0 = Recorder("Enemy0", members, r => r.AddComponent<Enemy0MoveCon>()) });
            field.Steps(1);
            double start = field.World.Clock.GameTime;
            // The squad must still exist after 2.4 s and be gone by 2.6 s. This fits five waits of
            // 0.5 s: the last member appears at 2.0 and one more wait follows it.
            field.Seconds(2.4f);
            Assert.False(squad.IsDestroyed);
            field.Seconds(0.2f);
            Assert.True(squad.IsDestroyed);

            Assert.Equal(5, members.Count);
            seen.Add(gene.moveID);
            // Patterns 1 and 3 enter at the left, 2 and 4 at the right. The side comes from the
            // pattern and not from the squad's own X of 9.
            float x = gene.moveID is 1 or 3 ? -15f : 15f;
            for (int i = 0; i < 5; i++)
            {
                // The upper limit grows with i because delays add up: the fifth member is due at
                // 2.0 and may be up to 5 × 0.021 s late.
                Assert.InRange(members[i].At - start, 0.5 * i - 1e-6, 0.5 * i + Frame * (i + 1));
                Assert.Equal(new Vector3(x, 0f, 60f), members[i].Position);
                Assert.True(Rotation.Angle(Rotation.Euler(-20f, 180f, 0f), members[i].Rotation) < 0.1f);
                Assert.Equal(gene.moveID, members[i].Body.GetComponent<Enemy0MoveCon>()!.moveID);
            }
        }
        // Over the 24 seeds all four patterns must come up, so both sides have been tested.
        Assert.Equal([1, 2, 3, 4], seen.Order());
    }

    [Fact]
    public void TheColumnsMembers_FollowOnePathHalfASecondApart()
    {
        var field = new EnemyField(seed: 5);
        var members = new List<Member>();
        field.World.Create("Squad").AddComponent(new Enemy0GeneCon { Enemy0 = Recorder("Enemy0", members, r => r.AddComponent<Enemy0MoveCon>()) });
        field.Seconds(2.6f);
        var a = members[0].Body.Transform.Position;
        // The second member starts half a second after the first, so it should now be about where
        // the first was before this wait.
        field.Seconds(0.5f);
        Assert.True(Vector3.Distance(a, members[1].Body.Transform.Position) < 0.5f);
    }

    /// <summary>
    /// Release times in seconds after the first member. Formation 0 sends one member and then
    /// pairs, formation 1 sends pairs and then one, and formation 2 sends all nine at once.
    /// </summary>
    public static TheoryData<int, double[]> Formations => new()
    {
        { 0, [0, 0.3, 0.3, 0.6, 0.6, 0.9, 0.9, 1.2, 1.2] },
        { 1, [0, 0, 0.3, 0.3, 0.6, 0.6, 0.9, 0.9, 1.2] },
        { 2, [0, 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Formations))]
    public void TheArrowSquad_ReleasesNineMembersFourUnitsApart_InItsFormationsOrder(int formation, double[] times)
    {
        var (field, squad, members, start) = ArrowSquad(formation, level: 2);
        field.Seconds(1.7f);
        Assert.True(squad.IsDestroyed);
        Assert.Equal(9, members.Count);
        // Positions are sorted because the release order differs by formation. Together they must
        // fill -16 to 16 in steps of 4.
        Assert.Equal(Enumerable.Range(-4, 9).Select(i => 4f * i), members.Select(m => m.Position.X).Order());
        Assert.All(members, m => Assert.Equal(60f, m.Position.Z));
        for (int i = 0; i < 9; i++) Assert.InRange(members[i].At - start, times[i] - 1e-6, times[i] + Frame * 5);
        var lead = formation switch { 0 => 0f, 1 => 16f, _ => 16f };
        // The absolute value accepts either wing as the first of a pair. Formation 0 leads from
        // the centre, the others from an outer end.
        Assert.Equal(lead, MathF.Abs(members[0].Position.X));
        Assert.All(members, m => Assert.True(Rotation.Angle(squad.Transform.Rotation, m.Rotation) < 0.1f));
    }

    /// <summary>
    /// Formation 0 waits another 0.3 s after its last pair at 1.2, formation 1 ends with its last
    /// member at 1.2, and the line ends 0.1 s after its single release.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5)]
    [InlineData(1, 1.2)]
    [InlineData(2, 0.1)]
    public void TheArrowSquad_EndsWithItsRoutine(int formation, double life)
    {
        var (field, squad, members, start) = ArrowSquad(formation, level: 1);
        while (!squad.IsDestroyed) field.Steps(1);
        Assert.InRange(field.World.Clock.GameTime - start, life - 1e-6, life + Frame * 6);
        Assert.Equal(9, members.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Arrowheads_SetEveryMembersSpeedToTheLevel(int formation)
    {
        var (field, _, members, _) = ArrowSquad(formation, level: 3);
        field.Seconds(1.6f);
        Assert.All(members, m => Assert.Equal(3f, m.Body.GetComponent<EnemyAdvanceCon>()!.enemySpdUp));
    }

    [Fact]
    public void TheLine_FraysEachMembersSpeedBetweenSixAndFourteenTenthsOfTheLevel()
    {
        var (field, _, members, _) = ArrowSquad(2, level: 4);
        field.Steps(2);
        var speeds = members.Select(m => m.Body.GetComponent<EnemyAdvanceCon>()!.enemySpdUp).ToList();
        // At level 4 the limits are 2.4 and 5.6. The check below for differing values shows that
        // the members do not all share one draw.
        Assert.All(speeds, s => Assert.InRange(s, 0.6f * 4, 1.4f * 4));
        Assert.True(speeds.Distinct().Count() > 1);
    }

    [Fact]
    public void AMemberWithTheFixedSpeedNumber_IgnoresItsSquad()
    {
        // Level 4 is used because the squad would then set 4, which can be told apart from the
        // fixed 3.
        var (field, _, members, _) = ArrowSquad(0, level: 4, enemyID: 9);
        field.Seconds(1.6f);
        Assert.All(members, m => Assert.Equal(3f, m.Body.GetComponent<EnemyAdvanceCon>()!.enemySpdUp));
    }

    /// <summary>An arrow squad whose formation draw comes out as asked (seeds are tried until it does).</summary>
    static (EnemyField Field, GameObject Squad, List<Member> Members, double Start) ArrowSquad(int formation, int level, int enemyID = 6)
    {
        // The search has no upper limit, so formation must be a value the squad can draw; the
        // tests use 0 to 2.
        for (ulong seed = 1; ; seed++)
        {
            var field = new EnemyField(seed, level);
            var members = new List<Member>();
            var squad = field.World.Create("Squad");
            squad.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
            var gene = squad.AddComponent(new Enemy6GeneCon { Enemy6 = Recorder("Enemy6", members, r => r.AddComponent(new EnemyAdvanceCon { enemyID = enemyID })) });
            // One step is needed before moveID is compared, and it also releases the first member,
            // whose time becomes the start for all offsets.
            field.Steps(1);
            if (gene.moveID == formation) return (field, squad, members, members[0].At);
        }
    }
}
