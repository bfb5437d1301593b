/// <summary>Tests that touch the game's static state (managers, flags, the current host) run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection { }
