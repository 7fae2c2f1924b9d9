/*
 * Severities whose values index Log's three counters, starting from 0.
 */
namespace Weldwing.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
