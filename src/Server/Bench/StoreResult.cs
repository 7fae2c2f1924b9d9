/*
 * Holds the figures of one bench run, in total and per operation.
 */
namespace Weldwing.Server.Bench;

/// <summary>
/// Count is the sum of Ok, Limited and Failed.
/// </summary>
public sealed record OperationResult(int Count, int Ok, int Limited, int Failed, double P50Ms, double P99Ms);

public sealed record StoreResult(
    string Store,
    int Requests,
    double WallSeconds,
    double RequestsPerSecond,
    Dictionary<string, OperationResult> Operations,
    int AcceptedScores,
    int MissingScores,
    int Failed);
