namespace Weldwing.Desktop.Tests;

/// <summary>Tests that set the process-wide profile record run one at a time.</summary>
[CollectionDefinition(nameof(ProcessWideState), DisableParallelization = true)]
public sealed class ProcessWideState;
