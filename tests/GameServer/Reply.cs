namespace Wardex.GameServer;

/// <summary>What a request gets back: the HTTP status and body (the socket sends the body alone), or nothing at all.</summary>
public readonly record struct Reply(int Status, byte[]? Body, bool Silent = false, int DelayMs = 0);
