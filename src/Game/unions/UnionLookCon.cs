using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>Lights a block's lamp by its state, so a free block, a welded one and scrap read apart at a glance.</summary>
public sealed class UnionLookCon : Component, IUpdate
{
    public MeshRenderer? Lamp;
    public Material? FreeMt;
    public Material? HoldMt;
    public Material? ScrapMt;
    UnionCon? union;

    protected override void Start() => union = GetComponent<UnionCon>();

    public void Update()
    {
        if (Lamp is null || union is null) return;
        var look = GameObject.CompareTag(Tags.Scrap) ? ScrapMt : union.makeHold ? HoldMt : FreeMt;
        if (Lamp.Material != look) Lamp.Material = look;
    }
}
