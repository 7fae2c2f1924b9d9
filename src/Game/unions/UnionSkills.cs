using Weldwing.Engine;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Unions;

/// <summary>The director's skill record as union parts read it.</summary>
static class UnionSkills
{
    /// <summary>The record on <paramref name="director"/>; a fresh one (every counter at its start value) when there is none.</summary>
    public static SkillManager Of(GameObject? director) => director?.GetComponent<SkillManager>() ?? Fresh;

    static readonly SkillManager Fresh = new();
}
