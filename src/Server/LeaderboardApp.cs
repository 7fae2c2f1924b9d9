/*
 * Assembles the web application: configuration first, then services, then the middleware and
 * endpoints. Build returns it unstarted; starting it runs SchemaStartup, which migrates the
 * store's schema. Log-in and sign-up are limited per client address by policies defined here,
 * while AccountLimits holds the limits per account. The order in UsePipeline matters, because the
 * rate limiter partitions by the address that the forwarded-headers step may have replaced.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Weldwing.Server.Api;
using Weldwing.Server.Security;
using Weldwing.Server.Storage;

namespace Weldwing.Server;

/// <summary>Builds the service: the game's standalone server and the desktop game's in-process one are this.</summary>
public static class LeaderboardApp
{
    /// <summary>
    /// The configure callback runs before the services are added, so a TimeProvider it registers is
    /// kept and its configuration changes are seen by the code below.
    /// </summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        configure?.Invoke(builder);
        AddServices(builder);
        var app = builder.Build();
        UsePipeline(app);
        return app;
    }

    static void AddServices(WebApplicationBuilder builder)
    {
        var services = builder.Services;
        services.Configure<LeaderboardOptions>(builder.Configuration.GetSection(LeaderboardOptions.Section));
        services.TryAddSingleton(TimeProvider.System);
        // Opened when first requested. The container then owns the store, which is only
        // IAsyncDisposable, so the application must be disposed asynchronously.
        services.AddSingleton(sp => Store.Open(
            sp.GetRequiredService<IConfiguration>().GetConnectionString("Postgres"),
            sp.GetRequiredService<IOptions<LeaderboardOptions>>().Value.ResolveDataDir()));
        // The host awaits this during startup, so a failed migration makes the start fail.
        services.AddHostedService<SchemaStartup>();
        services.AddSingleton<PasswordHasher>();
        services.AddSingleton<AccountLimits>();
        services.AddSingleton<Sessions>();
        services.AddProblemDetails(o => o.CustomizeProblemDetails = ctx =>
        {
            var problem = ctx.ProblemDetails;
            // Only problems without a detail get the standard texts, so a specific message set by
            // an endpoint survives.
            if (problem.Detail is null)
            {
                var (ja, en) = ApiError.ForStatus(problem.Status ?? 500);
                problem.Detail = ja;
                problem.Title = en;
            }
        });
        services.AddRateLimiter(o =>
        {
            // Get returns null when the section is absent; the class defaults then apply.
            var options = builder.Configuration.GetSection(LeaderboardOptions.Section).Get<LeaderboardOptions>() ?? new();
            o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Each address gets its own window, by default 20 log-ins a minute.
            o.AddPolicy(AccountEndpoints.LogInPolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                AddressOf(context), _ => AccountLimits.Window(options.LogInPerIpPerMinute, TimeSpan.FromMinutes(1))));
            o.AddPolicy(AccountEndpoints.SignUpPolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                AddressOf(context), _ => AccountLimits.Window(options.SignUpPerIpPerHour, TimeSpan.FromHours(1))));
            o.OnRejected = async (rejected, token) =>
            {
                // The header must be set before the result writes the body, since headers are
                // fixed once the response starts.
                Refusals.SetRetryAfter(rejected.HttpContext, rejected.Lease);
                await ApiError.TooManyRequests.ToResult().ExecuteAsync(rejected.HttpContext);
            };
        });
    }

    /// <summary>
    /// Requests without a remote address all share one partition.
    /// </summary>
    static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    static void UsePipeline(WebApplication app)
    {
        app.UseExceptionHandler(new ExceptionHandlerOptions { StatusCodeSelector = _ => StatusCodes.Status500InternalServerError });
        // Gives error responses that have no body a problem-details one.
        app.UseStatusCodePages();
        var proxies = app.Services.GetRequiredService<IOptions<LeaderboardOptions>>().Value.KnownProxies;
        // Without configured proxies the step is left out, and the connection's own address is
        // used.
        if (proxies.Length > 0)
        {
            // With a limit of 1 only the last entry is taken: "a, b" yields b, the one the nearest
            // proxy added.
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
            // Removes the default loopback entries, so that only the configured addresses count as
            // proxies.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            // A malformed address throws here and stops the build.
            foreach (string proxy in proxies) forwarded.KnownProxies.Add(IPAddress.Parse(proxy));
            app.UseForwardedHeaders(forwarded);
        }
        app.UseRateLimiter();
        AccountEndpoints.Map(app);
        BoardEndpoints.Map(app);
    }

    sealed class SchemaStartup(Store store) : IHostedService
    {
        public Task StartAsync(CancellationToken cancellationToken) => store.MigrateAsync();
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
