using System.Text;
using Geralt;
using Microsoft.Extensions.Options;

namespace Weldwing.Server.Security;

/// <summary>Argon2id (libsodium) password hashes in the self-describing "$argon2id$..." form, salt included.</summary>
/// <remarks>
/// Each hash holds its memory cost for tens of milliseconds, so only a few run at once: a burst of log-ins
/// queues here instead of taking gigabytes. Hashes run on threads of their own, not the
/// pool's, so a burst does not starve the requests that need no hash.
/// </remarks>
public sealed class PasswordHasher
{
    readonly int memoryBytes;
    readonly int iterations;
    // Argon2 is bound by memory bandwidth: measured here, 4 or 15 hashes at once gave the same ~90 per second,
    // the 15 just each took four times as long. Half the cores keeps that rate with half the memory.
    readonly SemaphoreSlim gate = new(Math.Max(1, Environment.ProcessorCount / 2));
    readonly string dummyHash;

    public PasswordHasher(IOptions<LeaderboardOptions> options)
    {
        memoryBytes = Math.Max(options.Value.HashMemoryKiB * 1024, Argon2id.MinMemorySize);
        iterations = Math.Max(options.Value.HashIterations, Argon2id.MinIterations);
        dummyHash = HashNow("not a password of anyone's");
    }

    public async Task<string> HashAsync(string password)
    {
        await gate.WaitAsync();
        try { return await OwnThread(() => HashNow(password)); }
        finally { gate.Release(); }
    }

    /// <summary>Checks against the user's hash, or against a dummy one when there is no user, so both take as long.</summary>
    public async Task<bool> VerifyAsync(string? hash, string password)
    {
        await gate.WaitAsync();
        try { return await OwnThread(() => Verify(hash ?? dummyHash, password) && hash != null); }
        finally { gate.Release(); }
    }

    static Task<T> OwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public bool NeedsRehash(string hash) => Argon2id.NeedsRehash(hash, iterations, memoryBytes);

    string HashNow(string password)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(password);
        var hash = new char[Argon2id.HashSize];
        try { Argon2id.ComputeHash(hash, bytes, iterations, memoryBytes); }
        finally { Array.Clear(bytes); }
        return new string(hash).TrimEnd('\0');
    }

    static bool Verify(string hash, string password)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(password);
        try { return Argon2id.VerifyHash(hash, bytes); }
        finally { Array.Clear(bytes); }
    }
}
