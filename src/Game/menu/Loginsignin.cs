using Weldwing.Engine;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Menu;

/// <summary>The "Loginsignin" scene: logs in or signs up with the typed name and password and shows the outcome.</summary>
public sealed class Loginsignin : Component
{
    public TextInput? UserName;
    public TextInput? PassWord;
    public GameObject? Debug_Text;

    public void Login()
    {
        if (World.Services.Backend is not { } backend) return;
        Log.Info(UserName?.Text ?? "");
        backend.LogIn(UserName?.Text ?? "", PassWord?.Text ?? "", error =>
        {
            // A later answer to an earlier press may come after "LogOut" has replaced this scene.
            if (IsDestroyed) return;
            if (error is not null)
            {
                Report("ログインに失敗: " + error.Message);
                return;
            }
            Log.Info("ログインに成功");
            SetStatus("ログインに成功！");
            World.Scenes.Load(SceneNames.LogOut);
        });
    }

    public void Signin()
    {
        if (World.Services.Backend is not { } backend) return;
        Log.Info(UserName?.Text ?? "");
        backend.SignUp(UserName?.Text ?? "", PassWord?.Text ?? "", error =>
        {
            if (IsDestroyed) return;
            Report(error is null ? "新規登録に成功" : "新規登録に失敗: " + error.Message);
        });
    }

    void Report(string message)
    {
        Log.Info(message);
        SetStatus(message);
    }

    void SetStatus(string message) => Debug_Text?.GetComponent<Label>()?.Text = message;
}
