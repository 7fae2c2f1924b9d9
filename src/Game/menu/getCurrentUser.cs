using Weldwing.Engine;

namespace Weldwing.Game.Menu;

#pragma warning disable IDE1006 // the game's own name for this component
/// <summary>Shows who is logged in, every frame, so the label follows the backend at once.</summary>
public sealed class getCurrentUser : Component, IUpdate
#pragma warning restore IDE1006
{
    public GameObject? CurrentUser_Text;
    public string? currentUser;

    public void Update()
    {
        currentUser = World.Services.Backend?.CurrentUser;
        CurrentUser_Text?.GetComponent<Label>()?.Text = currentUser is null ? "CurrentUser: nothing" : "CurrentUser:" + currentUser;
    }
}
