/*
 * Makes a plan for each level without a fixed text and fills it in steps whose order matters:
 * later deals read the shape, target, kinds and counts that earlier ones have set.
 */
namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Shares out what the fixed levels leave of the figures.</summary>
internal static class Dealer
{
    public static List<Plan> Deal(Random random)
    {
        List<Plan> plans = [.. Enumerable.Range(0, Figures.LevelCount).Except(FixedLevels.Texts.Keys).Select(level => new Plan(level))];
        HeaderDeal.Shapes(plans, random);
        HeaderDeal.Targets(plans, random);
        HeaderDeal.Colours(plans, random);
        KindDeal.Deal(plans, random);
        CountDeal.Deal(plans, random);
        LockDeal.Deal(plans, random);
        DepthDeal.Deal(plans, random);
        StackDeal.Deal(plans, random);
        return plans;
    }
}
