using Weldwing.Engine;

namespace Weldwing.Desktop.Hosting;

static class ComponentExtensions
{
    /// <summary>Enabled, on an active object that has not been destroyed.</summary>
    public static bool IsShown(this Component c) => c.Enabled && c.GameObject is { IsDestroyed: false, ActiveInHierarchy: true };
}
