namespace Wardex.Platform;

/// <summary>What an audio source asks of the device.</summary>
public enum AudioRequestKind
{
    /// <summary>Start the source's clip from the beginning, replacing what the source played.</summary>
    Play,
    /// <summary>Play a clip once over whatever else plays, at the source's volume times a scale.</summary>
    PlayOneShot,
    /// <summary>Stop the source's clip.</summary>
    Stop,
    /// <summary>The source's volume changed; a clip it is playing follows.</summary>
    SetVolume,
}
