/// <summary>One enemy kind's tuning; each enemy passes its own level to the formulas.</summary>
public class EnemyData : CharacterData;
