namespace Brovanta.Game.Services.Analytics;

/// <summary>Attribution events that are sent once in a player's lifetime, each under the stored flag <c>Key + number</c>.</summary>
/// <param name="Tokens">
/// The token of each number that is a milestone, unless the setting "Attribution:Tokens:" + flag gives another.
/// </param>
internal sealed record Milestones(string Key, IReadOnlyDictionary<int, string> Tokens)
{
    /// <summary>Days since the first launch.</summary>
    public static Milestones Retention { get; } = new("ret_d", new Dictionary<int, string>
    {
        { 1, "s2kdy8" }, { 2, "rw4eqn" }, { 3, "zp2ubo" }, { 4, "dk5zwb" }, { 5, "ho2rbq" }, { 6, "zy0c2o" },
        { 7, "ov5ycp" }, { 14, "q0wzr5" }, { 21, "ep6yb3" }, { 28, "b0tknw" },
    });

    /// <summary>Levels won.</summary>
    public static Milestones Levels { get; } = new("done_level_1_", new Dictionary<int, string>
    {
        { 1, "cz6xkd" }, { 5, "xq3ad7" }, { 6, "yb9wq3" }, { 7, "c8yvw2" }, { 8, "mz0kq1" }, { 9, "bw3uq7" },
        { 10, "rc3mjw" }, { 13, "bx7c2w" }, { 15, "xr5jbv" }, { 16, "p3ejv9" }, { 17, "e6zvnx" }, { 18, "sb7wxn" },
        { 19, "zb4ryq" }, { 20, "fq1dzr" }, { 25, "y5r0ub" }, { 30, "tq2xru" }, { 40, "ej8rsn" }, { 50, "yq7u3c" },
        { 60, "j9mfzv" }, { 70, "zr3nq6" }, { 80, "zt6mqa" }, { 90, "cn1zs8" }, { 100, "rf9twn" }, { 110, "gs0mwz" },
    });

    /// <summary>Breaks shown.</summary>
    public static Milestones Interstitials { get; } = new("WatchInter", new Dictionary<int, string>
    {
        { 40, "fu5ecq" }, { 50, "cy1ro7" }, { 60, "ry6wb2" }, { 70, "co9uvj" }, { 80, "ug2czp" }, { 90, "sd8ytu" },
        { 100, "mn6ozu" }, { 110, "o1nvxr" }, { 120, "fv2mcz" }, { 130, "bz8vxq" }, { 140, "ub0ofj" }, { 150, "mc4ezo" },
    });

    /// <summary>Rewarded advertisements shown.</summary>
    public static Milestones Rewarded { get; } = new("WatchReward", new Dictionary<int, string>
    {
        { 40, "rn1uoq" }, { 50, "h4vq9s" }, { 60, "wy8fbs" }, { 70, "mu0bzx" }, { 80, "wq3zyu" }, { 90, "u7nb3y" },
        { 100, "u5cqsw" }, { 110, "vu8z3e" }, { 120, "ux1pr8" }, { 130, "yd4upb" }, { 140, "o2qy5h" }, { 150, "bo6zy4" },
    });
}
