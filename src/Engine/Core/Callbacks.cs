namespace Weldwing.Engine;

/// <summary>Called once per frame, after the frame's physics steps.</summary>
public interface IUpdate { void Update(); }

/// <summary>Called once per fixed physics step, before the physics world steps.</summary>
public interface IFixedUpdate { void FixedUpdate(); }

/// <summary>A trigger pair started overlapping in the last physics step.</summary>
public interface ITriggerEnter { void OnTriggerEnter(Collider other); }

/// <summary>A trigger pair stopped overlapping in the last physics step.</summary>
public interface ITriggerExit { void OnTriggerExit(Collider other); }

/// <summary>Two solid colliders touched for the first time in the last physics step.</summary>
public interface ICollisionEnter { void OnCollisionEnter(Collision collision); }
