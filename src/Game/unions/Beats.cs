namespace Weldwing.Game.Unions;

/// <summary>Beat counters that add the physics step to a float every step.</summary>
static class Beats
{
    // Fifty float steps of 0.02 add up to just under 1.0, so a bare comparison ran every beat one step
    // long; the slack is far below one step and far above the rounding.
    const double Slack = 1e-5;

    public static bool Reached(float countSec, double beat) => countSec + Slack >= beat;
}
