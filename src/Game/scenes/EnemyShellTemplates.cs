/*
 * Keeps a shared template for each enemy shell, created once when the class is first used and told
 * apart by its name. The build callbacks leave the object they receive as it is, so a template
 * carries just its name.
 */
using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Every shell the enemies and bosses fire.</summary>
public static class EnemyShellTemplates
{
    public static readonly Template Normal = new("EnemyShell", _ => { });
    public static readonly Template Second = new("EnemyShell2", _ => { });
    public static readonly Template Rail = new("EnemyRail", _ => { });
    public static readonly Template Sword = new("EnemySword", _ => { });
    public static readonly Template Debris = new("EnemyDebris", _ => { });
    public static readonly Template Missile = new("EnemyMissile", _ => { });
    public static readonly Template Homing = new("EnemyHoming", _ => { });
    public static readonly Template Bomb = new("EnemyBomb", _ => { });
    public static readonly Template Mine = new("EnemyMine", _ => { });
}
