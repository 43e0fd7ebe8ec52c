namespace Brovanta.Tests;

/// <summary>
/// Shares a long test's cases out among the classes that close its generic class, one line each. xunit runs the cases of
/// one class one after another and the classes side by side, so each share runs beside the others. However many shares there
/// are, between them they take every case.
/// </summary>
internal static class Shares
{
    public static IEnumerable<T> Of<T>(Type share, IEnumerable<T> cases)
    {
        var test = share.BaseType!.GetGenericTypeDefinition();
        var all = share.Assembly.GetTypes().Where(type => type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == test)
            .OrderBy(type => type.Name).ToList();
        var (index, count) = (all.IndexOf(share), all.Count);
        return cases.Where((_, position) => position % count == index);
    }
}
