namespace Wardex.Platform.Tests;

/// <summary>Tests that touch static state (GameHost.Current, Log) run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
