using System.Numerics;
using Raylib_cs;
using Weldwing.Desktop.Input;

namespace Weldwing.Desktop.Tests.Input;

public class FocusOrderTests
{
    /// <summary>A control by its centre and size in the interface's reference units (y up), as the screen has it (y down).</summary>
    static Rectangle At(float x, float y, float w, float h) => new(x - w / 2, -y - h / 2, w, h);

    // The sign-in scene: the two fields, log in and sign up side by side, the way back.
    static readonly Rectangle[] Login =
    [
        At(0, 200, 560, 70), At(0, 80, 560, 70), At(-145, -40, 270, 90), At(145, -40, 270, 90), At(0, -260, 300, 80),
    ];
    const int User = 0, Password = 1, LogIn = 2, SignUp = 3, Back = 4;

    // The menu's lower half: a column of three buttons on the right, the navigator and her talk button, the launch button.
    static readonly Rectangle[] Home =
    [
        At(235, -38, 200, 76), At(235, -128, 200, 76), At(235, -218, 200, 76), At(-255, -170, 164, 164), At(-40, -170, 230, 90), At(0, -385, 560, 130),
    ];
    const int Practice = 0, Ranking = 1, Account = 2, Face = 3, Talk = 4, Launch = 5;

    static readonly Vector2 Up = -Vector2.UnitY, Down = Vector2.UnitY, Left = -Vector2.UnitX, Right = Vector2.UnitX;

    public static TheoryData<string, int, string, int> Steps => new()
    {
        { "login", Password, "down", LogIn },   // not over the buttons to the way back
        { "login", LogIn, "down", Back },
        { "login", SignUp, "down", Back },
        { "login", Back, "up", LogIn },
        { "login", LogIn, "right", SignUp },
        { "login", User, "down", Password },
        { "login", Password, "up", User },
        { "login", User, "up", -1 },
        { "home", Ranking, "down", Account },   // down its own column, not across to the navigator's row
        { "home", Account, "up", Ranking },
        { "home", Talk, "down", Launch },
        { "home", Talk, "left", Face },
        { "home", Launch, "up", Account },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AnArrow_GoesToTheNearestControlThatLinesUp_BeforeOneAtASlant(string layout, int from, string arrow, int expected)
    {
        var rects = layout == "login" ? Login : Home;
        var direction = arrow switch { "up" => Up, "down" => Down, "left" => Left, _ => Right };

        Assert.Equal(expected, FocusOrder.Step(rects, from, direction));
    }

    [Fact]
    public void Tab_WalksEveryControlInReadingOrder_RoundTheEnd_AndShiftTabBack()
    {
        Assert.Equal([User, Password, LogIn, SignUp, Back, User], Walk(Login, 6));
        // Top to bottom by the middles: the navigator's row lies between the ranking and account buttons.
        Assert.Equal([Practice, Ranking, Face, Talk, Account, Launch], Walk(Home, 6));

        Assert.Equal(SignUp, FocusOrder.Next(Login, Back, back: true));
        Assert.Equal(Back, FocusOrder.Next(Login, User, back: true));
        Assert.Equal(Back, FocusOrder.Next(Login, -1, back: true));
    }

    static int[] Walk(Rectangle[] rects, int presses)
    {
        var walk = new int[presses];
        int at = -1;
        for (int i = 0; i < presses; i++) walk[i] = at = FocusOrder.Next(rects, at, back: false);
        return walk;
    }
}
