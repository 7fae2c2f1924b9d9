using Weldwing.Engine;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Menu;

/// <summary>Runs the title scene: lets input through once the scene has faded in, and starts the menu.</summary>
public sealed class TitleCon : Component
{
    public GameObject? DontTouchPanel;

    protected override void Start() => Invoke(ReleaseInput, 0.2f);

    public void StartButton() => World.Scenes.LoadWithFade(SceneNames.Menu, SceneNames.FadeSeconds);

    void ReleaseInput()
    {
        if (DontTouchPanel is not null) Destroy(DontTouchPanel);
    }
}
