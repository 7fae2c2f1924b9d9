using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>
/// Dresses a block by its state, so a free block, a welded one and scrap read apart at a glance: its
/// lamp and its body each wear the state's material.
/// </summary>
public sealed class UnionLookCon : Component, IUpdate
{
    public MeshRenderer? Lamp;
    public Material? FreeMt;
    public Material? HoldMt;
    public Material? ScrapMt;
    public MeshRenderer? Body;
    public Material? FreeBodyMt;
    public Material? HoldBodyMt;
    public Material? ScrapBodyMt;
    UnionCon? union;

    protected override void Start() => union = GetComponent<UnionCon>();

    public void Update()
    {
        if (union is null) return;
        bool scrap = GameObject.CompareTag(Tags.Scrap);
        Wear(Lamp, scrap ? ScrapMt : union.makeHold ? HoldMt : FreeMt);
        Wear(Body, scrap ? ScrapBodyMt : union.makeHold ? HoldBodyMt : FreeBodyMt);
    }

    static void Wear(MeshRenderer? part, Material? look)
    {
        if (part is not null && look is not null && part.Material != look) part.Material = look;
    }
}
