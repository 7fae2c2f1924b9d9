using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Progression;

/// <summary>Finds the ship among the objects tagged "Player": welded modules carry the tag too, but not the hull.</summary>
static class PlayerShip
{
    public static GameObject? Find(World world)
    {
        var tagged = new List<GameObject>();
        world.FindAllWithTag(Tags.Player, tagged);
        foreach (var go in tagged)
            if (go.GetComponent<PlayerHpCon>() is not null) return go;
        return tagged.Count > 0 ? tagged[0] : null;
    }
}
