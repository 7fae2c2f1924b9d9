namespace Weldwing.Server.Security;

/// <summary>Length rules only, as current guidance advises: no composition rules.</summary>
public static class Passwords
{
    public const int MinLength = 8;
    public const int MaxLength = 128;

    public static bool IsValid(string password) => password.Length is >= MinLength and <= MaxLength;
}
