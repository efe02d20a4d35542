/// <param name="DecayTime">Seconds until the string has faded by 60 dB.</param>
/// <param name="Brightness">Cutoff of the filter on the pluck's noise burst: higher is a harder, brighter pluck.</param>
/// <param name="PluckPosition">Where along the string it is plucked, 0..0.5: near the end sounds thin and nasal.</param>
internal readonly record struct PluckSettings(float DecayTime, float Brightness, float PluckPosition);
