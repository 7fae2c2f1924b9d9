namespace Weldwing.Game.Enemies;

/// <summary>A component that throws its enemy at the ship: ten points and the enemy is gone, without any reward.</summary>
public interface IRammer;
