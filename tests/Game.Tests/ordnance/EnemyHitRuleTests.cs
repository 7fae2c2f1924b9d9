/*
 * Checks the damage rule shared by the enemy shells: which colliders they hurt, whose hull takes
 * the point, and which shells a hit uses up. Each test fires a shell in a ShellRig and brings it
 * into contact through ShellRig.Touch, so no flight path has to be arranged. The hulls count the
 * damage they take, and the shell's IsDestroyed shows whether it was spent.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

public sealed class EnemyHitRuleTests
{
    /// <summary>
    /// Debris is the one kind known to Named that is missing here; it has its own test below
    /// because it does no damage.
    /// </summary>
    public static TheoryData<string> Damaging => ["Normal", "Heavy", "Light", "Second", "Rail", "Sword", "Missile", "Homing", "Bomb", "Mine", "BombFragment", "MineFragment"];

    /// <summary>
    /// Lets theory rows name a shell by a plain string. BombAndMineTests uses it too, so a renamed
    /// key must change there as well. Unknown names throw instead of passing quietly.
    /// </summary>
    internal static Template Named(string name) => name switch
    {
        "Normal" => EnemyShellTemplates.Normal,
        "Heavy" => EnemyShellTemplates.Heavy,
        "Light" => EnemyShellTemplates.Light,
        "Second" => EnemyShellTemplates.Second,
        "Rail" => EnemyShellTemplates.Rail,
        "Sword" => EnemyShellTemplates.Sword,
        "Debris" => EnemyShellTemplates.Debris,
        "Missile" => EnemyShellTemplates.Missile,
        "Homing" => EnemyShellTemplates.Homing,
        "Bomb" => EnemyShellTemplates.Bomb,
        "Mine" => EnemyShellTemplates.Mine,
        "BombFragment" => EnemyShellTemplates.BombFragment,
        "MineFragment" => EnemyShellTemplates.MineFragment,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory, MemberData(nameof(Damaging))]
    public void ShipHitBox_PassesOneDamageToTheShipsRoot_NotToTheHitBoxItself(string kind)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(Named(kind));

        ShellRig.Touch(shell, rig.ShipBox);

        // The ship's hit box has a hull of its own in this rig. One on the root and zero on the
        // box shows that the damage is passed up, not taken twice.
        Assert.Equal(1, rig.ShipHull.taken);
        Assert.Equal(0, rig.BoxHull.taken);
    }

    [Theory, MemberData(nameof(Damaging))]
    public void UnionHitBox_TakesOneDamageItself_AndTheShipNone(string kind)
    {
        var rig = new ShellRig();
        var (union, box) = rig.Union(new Vector3(30, 0, -40));
        var shell = rig.Fire(Named(kind));

        ShellRig.Touch(shell, box);

        // Unlike the ship, a union takes the damage on the hull that comes with the box that was
        // hit.
        Assert.Equal(1, union.taken);
        Assert.Equal(0, rig.ShipHull.taken);
    }

    /// <summary>
    /// The colliders here do have a hull, so only the tag can be what keeps them unharmed.
    /// Tags.Player is among them: the ship is hurt through its hit box tag, not through this one.
    /// </summary>
    [Theory]
    [InlineData(Tags.Enemy)]
    [InlineData(Tags.Wall)]
    [InlineData(Tags.EnemyShell)]
    [InlineData(Tags.Player)]
    [InlineData(Tags.Union)]
    [InlineData(Tags.Scrap)]
    public void AnyOtherTag_IsIgnored_EvenWithAHull(string tag)
    {
        var rig = new ShellRig();
        var (hull, box) = rig.Other(tag);
        var shell = rig.Fire(EnemyShellTemplates.Normal);

        ShellRig.Touch(shell, box);
        rig.Run(0.1f);

        Assert.Equal(0, hull.taken);
        Assert.False(shell.IsDestroyed);
    }

    [Fact]
    public void Debris_NeverDamages()
    {
        var rig = new ShellRig();
        var (union, box) = rig.Union(new Vector3(30, 0, -40));
        var shell = rig.Fire(EnemyShellTemplates.Debris);

        ShellRig.Touch(shell, rig.ShipBox);
        ShellRig.Touch(shell, box);

        // Both hulls are touched, and the sum is checked because neither may lose a point.
        Assert.Equal(0, rig.ShipHull.taken + union.taken);
    }

    /// <summary>
    /// True means the hit removes the shell. The false kinds still deal their damage but carry on,
    /// which the bomb and mine need in order to reach their burst.
    /// </summary>
    [Theory]
    [InlineData("Normal", true)]
    [InlineData("Heavy", true)]
    [InlineData("Light", true)]
    [InlineData("Second", true)]
    [InlineData("Homing", true)]
    [InlineData("BombFragment", true)]
    [InlineData("Rail", false)]
    [InlineData("Sword", false)]
    [InlineData("Missile", false)]
    [InlineData("Bomb", false)]
    [InlineData("Mine", false)]
    public void AHitSpendsOnlyThePlainKinds(string kind, bool spent)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(Named(kind));

        ShellRig.Touch(shell, rig.ShipBox);
        // Gives a removal one frame to happen before the shell is checked.
        rig.World.Tick(ShellRig.Frame);

        Assert.Equal(spent, shell.IsDestroyed);
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Second")]
    [InlineData("Homing")]
    public void AHitBoxWithNoHullBehindIt_LeavesTheShellFlying(string kind)
    {
        var rig = new ShellRig();
        var bare = rig.World.Create("Decoy");
        // The tag is one that shells react to, but nothing here carries a hull. A shell must be
        // spent only when damage was really dealt.
        bare.Tag = Tags.HitBoxP;
        bare.Transform.Position = new Vector3(40, 0, 40);
        var decoy = bare.AddComponent(new BoxCollider());
        var unionWithoutHull = rig.World.Create("Husk");
        // The same case for the union's tag, whose hull is looked for in a different place.
        unionWithoutHull.Tag = Tags.HitBoxU;
        unionWithoutHull.Transform.Position = new Vector3(-40, 0, -40);
        var husk = unionWithoutHull.AddComponent(new BoxCollider());
        var shell = rig.Fire(Named(kind));

        ShellRig.Touch(shell, decoy);
        ShellRig.Touch(shell, husk);
        rig.World.Tick(ShellRig.Frame);

        Assert.False(shell.IsDestroyed);
    }
}
