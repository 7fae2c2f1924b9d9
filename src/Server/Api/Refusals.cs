/*
 * Builds the refusal for a lease that was not acquired, setting the header before the result is
 * written.
 */
using System.Globalization;
using System.Threading.RateLimiting;

namespace Weldwing.Server.Api;

/// <summary>The 429 answer, with Retry-After when the limiter knows when a permit comes back.</summary>
static class Refusals
{
    public static IResult TooMany(HttpContext context, RateLimitLease lease)
    {
        SetRetryAfter(context, lease);
        return ApiError.TooManyRequests.ToResult();
    }

    public static void SetRetryAfter(HttpContext context, RateLimitLease lease)
    {
        // Rounds up to whole seconds, at least 1, so clients do not return early: 12.3 becomes 13,
        // and 0 becomes 1.
        if (lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan retryAfter))
            context.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
    }
}
