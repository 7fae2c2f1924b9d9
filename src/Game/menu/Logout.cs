/*
 * Reads the backend's current user once at start, and on request logs out through a callback that
 * loads the login scene only on success.
 */
using Weldwing.Engine;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Menu;

/// <summary>The "LogOut" scene: names the logged-in user, and logs out on request.</summary>
public sealed class Logout : Component
{
    public string? currentUser;

    protected override void Start()
    {
        currentUser = World.Services.Backend?.CurrentUser;
        Log.Info(currentUser is null ? "未ログインまたは取得に失敗" : "ログイン中のユーザー: " + currentUser);
    }

    public void Logout_user()
    {
        if (World.Services.Backend is not { } backend) return;
        backend.LogOut(error =>
        {
            // The answer may arrive after this component is gone; without this check it could
            // still trigger a scene load.
            if (IsDestroyed) return;
            if (error is not null)
            {
                Log.Info("ログアウトに失敗: " + error.Message);
                return;
            }
            Log.Info("ログアウトに成功");
            World.Scenes.Load(SceneNames.Login);
        });
    }
}
