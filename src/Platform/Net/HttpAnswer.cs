namespace Wardex.Platform;

/// <summary>
/// How a post ended. <see cref="Text"/> is the body when one came back, also with an error status;
/// <see cref="Error"/> is set for an error status, a network failure or a refused body.
/// </summary>
public readonly record struct HttpAnswer(int StatusCode, string? Text, string? Error)
{
    public bool IsError => Error != null;
}
