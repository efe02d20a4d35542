/// <summary>A sustained note of a melody: when it starts, which scale degree, how many beats it is held.</summary>
internal readonly record struct HeldNote(double Beat, int Degree, double Beats);
