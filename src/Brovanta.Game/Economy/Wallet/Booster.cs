namespace Brovanta.Game.Economy.Wallet;

/// <param name="Id">Its number in the string table.</param>
/// <param name="Name">As the stored keys spell it.</param>
/// <param name="UnlockLevel">The index of the first level in which it can be used.</param>
/// <param name="Cost">Its price in coins.</param>
public sealed record Booster(int Id, string Name, int UnlockLevel, int Cost)
{
    public static Booster Hammer { get; } = new(0, "Hammer", 2, 25);

    public static Booster Hand { get; } = new(1, "Hand", 4, 50);

    public static Booster Spawn { get; } = new(2, "Spawn", 7, 10);

    public static IReadOnlyList<Booster> All { get; } = [Hammer, Hand, Spawn];

    public string Icon { get; } = Name.ToLowerInvariant();

    /// <summary>The key that counts how many were had for an advertisement in the running level.</summary>
    public string WatchKey { get; } = $"CountWatch{Name}";

    public string NameEntry => $"Skill.SkillName{Id}";

    public string DescriptionEntry => $"Skill.SkillDes{Id}";
}
