namespace Wardex.Platform;

/// <summary>One thing the game asked an audio source to do, waiting for the device to carry it out.</summary>
/// <param name="Source">The number of the asking source, unique in the run.</param>
/// <param name="Volume">The volume to play at, from 0; for a one-shot the source's volume times its scale.</param>
public readonly record struct AudioRequest(AudioRequestKind Kind, int Source, AudioClip? Clip, float Volume);
