namespace Kolvane.Engine.Audio;

/// <summary>
/// What a backend applies to a playing voice: linear gain (1 = as recorded, may exceed 1 under a boosted
/// group), pan from −1 (left) to 1 (right), and pitch as a playback-rate ratio (1 = as recorded).
/// </summary>
public readonly record struct VoiceSettings(float Gain, float Pan, float Pitch);
