/// <summary>Checkpoints, the level gate, pickups, platforms and the training dummy.</summary>
public static class LevelObjectArt
{
    public static ArtSet Paint() => new("objects",
    [
        .. CheckpointLanternPainter.Paint(),
        LevelGatePainter.Paint(),
        CoinPainter.Paint(),
        StarPackPainter.Paint(),
        .. ChestPainter.Paint(),
        HourglassPainter.Paint(),
        .. MovingPlatformPainter.Paint(),
        .. ChainPainter.Paint(),
        .. TrainingDummyPainter.Paint(),
    ]);
}
