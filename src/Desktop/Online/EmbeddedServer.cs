using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Weldwing.Engine;
using Weldwing.Server;

namespace Weldwing.Desktop.Online;

/// <summary>
/// The leaderboard service run inside the game on a free loopback port, with its SQLite database in the
/// given folder. It starts on first use, off the game thread, so a player who never opens the board pays nothing.
/// </summary>
sealed class EmbeddedServer(string dataDir) : IDisposable
{
    readonly Lock gate = new();
    Task<Uri>? started;
    WebApplication? app;

    public Task<Uri> UriAsync()
    {
        lock (gate) return started ??= Task.Run(StartAsync);
    }

    async Task<Uri> StartAsync()
    {
        var built = LeaderboardApp.Build([], builder =>
        {
            builder.Configuration.Sources.Clear();
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Urls"] = "http://127.0.0.1:0",
                ["Leaderboard:DataDir"] = dataDir,
            });
            builder.Logging.ClearProviders();
            builder.Logging.AddProvider(new GameLogProvider());
        });
        await built.StartAsync();
        lock (gate) app = built;
        return new Uri(built.Urls.First());
    }

    public void Dispose()
    {
        WebApplication? running;
        lock (gate) running = app;
        if (running is null) return;
        running.StopAsync().Wait(TimeSpan.FromSeconds(2));
        running.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>The service's warnings and errors go to the game's log.</summary>
    sealed class GameLogProvider : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new GameLogger(categoryName);
        public void Dispose() { }
    }

    sealed class GameLogger(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => logLevel >= Microsoft.Extensions.Logging.LogLevel.Warning;
        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            string line = $"Leaderboard service ({category}): {formatter(state, exception)}{(exception is null ? "" : " " + exception.Message)}";
            if (logLevel >= Microsoft.Extensions.Logging.LogLevel.Error) Engine.Log.Error(line);
            else Engine.Log.Warning(line);
        }
    }
}
