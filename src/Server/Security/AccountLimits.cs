using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace Weldwing.Server.Security;

/// <summary>
/// Limits per account (a user name for log-in and sign-up, a user for scores). The name is only known
/// once the body is read, so these are taken in the handlers, after the per-address limits of the middleware.
/// </summary>
/// <remarks>Kept in this instance's memory: behind a load balancer each instance counts on its own.</remarks>
public sealed class AccountLimits : IDisposable
{
    public PartitionedRateLimiter<string> LogIn { get; }
    public PartitionedRateLimiter<string> SignUp { get; }
    public PartitionedRateLimiter<long> Scores { get; }

    public AccountLimits(IOptions<LeaderboardOptions> options)
    {
        var o = options.Value;
        LogIn = PartitionedRateLimiter.Create<string, string>(name =>
            RateLimitPartition.GetFixedWindowLimiter(name, _ => Window(o.LogInPerAccountPer5Minutes, TimeSpan.FromMinutes(5))));
        SignUp = PartitionedRateLimiter.Create<string, string>(name =>
            RateLimitPartition.GetFixedWindowLimiter(name, _ => Window(o.SignUpPerNamePer5Minutes, TimeSpan.FromMinutes(5))));
        Scores = PartitionedRateLimiter.Create<long, long>(user =>
            RateLimitPartition.GetFixedWindowLimiter(user, _ => Window(o.ScoresPerAccountPerMinute, TimeSpan.FromMinutes(1))));
    }

    public static FixedWindowRateLimiterOptions Window(int permits, TimeSpan window) => new()
    {
        PermitLimit = Math.Max(permits, 1),
        Window = window,
        QueueLimit = 0,
        AutoReplenishment = true,
    };

    public void Dispose()
    {
        LogIn.Dispose();
        SignUp.Dispose();
        Scores.Dispose();
    }
}
