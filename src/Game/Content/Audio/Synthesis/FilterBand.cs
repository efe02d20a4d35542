/// <summary>
/// Names which frequencies a filter keeps: low, middle or high.
/// </summary>
internal enum FilterBand
{
    LowPass,
    BandPass,
    HighPass,
}
