namespace Wardex.GameServer;

/// <summary>The faults the control endpoint can arm, as the client must meet them.</summary>
public enum Fault
{
    /// <summary>The request is never answered (HTTP: held until the client gives up or the server stops).</summary>
    NoAnswer,
    /// <summary>The answer waits for the given milliseconds.</summary>
    Delay,
    /// <summary>Login refused with is_maintenance; a ping answered with maintenance.</summary>
    Maintenance,
    /// <summary>Login refused with should_update_game.</summary>
    ShouldUpdateGame,
    /// <summary>Login refused with active_session_exists until a login asks to remove other sessions.</summary>
    ActiveSession,
    /// <summary>A ping answered with lost_session (and the session dropped).</summary>
    LostSession,
    /// <summary>HTTP 500 with no body.</summary>
    Http500,
    /// <summary>HTTP 500 with a failed envelope.</summary>
    Http500Envelope,
    /// <summary>A body that is not an envelope.</summary>
    NonEnvelope,
    /// <summary>The record in "data" as a string holding its JSON text.</summary>
    DataAsString,
    /// <summary>The record in "data" as a JSON object (the default form).</summary>
    DataAsObject,
    /// <summary>An envelope naming a message type no client knows.</summary>
    UnknownType,
    /// <summary>The answer cut off halfway.</summary>
    Truncated,
}
