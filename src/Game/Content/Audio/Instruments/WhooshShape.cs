/// <param name="FromHz">Centre of the noise band at the start.</param>
/// <param name="ToHz">Centre of the noise band at the end.</param>
/// <param name="Seconds">Whole length of the whoosh.</param>
/// <param name="Resonance">Narrowness of the band: higher whistles.</param>
/// <param name="PeakAt">Where the swell is loudest, as a fraction of the length.</param>
internal readonly record struct WhooshShape(float FromHz, float ToHz, float Seconds, float Resonance = 1.5f,
    float PeakAt = 0.35f);
