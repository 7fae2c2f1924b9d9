namespace Weldwing.Game.Director;

public static class Tags
{
    public const string GameDirector = "GameDirector";
    public const string Player = "Player";
    public const string HitBoxP = "HitBoxP";
    public const string HitBoxU = "HitBoxU";
    public const string Union = "Union";
    public const string Scrap = "Scrap";
    public const string Enemy = "Enemy";
    public const string EnemyShell = "EnemyShell";
    public const string Shell = "Shell";
    public const string Wall = "Wall";
    public const string Muzzle = "Muzzle";
    public const string BackObs = "BackObs";
    public const string SkyObs = "SkyObs";
    /// <summary>Experience, heal and special cubes, so the stand-in pilot finds them without a walk over every object.</summary>
    public const string Pickup = "Pickup";
}
