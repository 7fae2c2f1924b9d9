namespace Weldwing.Server.Security;

/// <summary>User names: 3 to 16 ASCII letters, digits, '_' or '-'; unique regardless of case.</summary>
/// <remarks>ASCII only, so no two names look alike through case folding or look-alike letters.</remarks>
public static class UserNames
{
    public const int MinLength = 3;
    public const int MaxLength = 16;

    public static bool IsValid(string name) =>
        name.Length is >= MinLength and <= MaxLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>The form the uniqueness index holds.</summary>
    public static string KeyOf(string name) => name.ToLowerInvariant();
}
