/// <summary>Javelins thrust out of a wall or floor. All their motion, and when they can hurt, comes from the thrust animation.</summary>
public class JavelinTrap : Trap;
