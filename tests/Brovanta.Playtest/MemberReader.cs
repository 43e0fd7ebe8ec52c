/*
 * Resolves a dotted path against the running game and turns what it finds into JSON. Read picks a
 * starting object for the class name, then steps through the remaining names with Member, one
 * object at a time. ToJson converts the result, and for the game's own objects it calls Describe,
 * which calls ToJson again for each member it keeps. The level passed between those two bounds the
 * recursion.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using Brovanta.Engine.Widgets;
using Brovanta.Game;

namespace Brovanta.Playtest;

/// <summary>Reads "Class.Member", or a longer chain of members, from the running game as JSON.</summary>
internal static class MemberReader
{
    /// <summary>
    /// Objects and collections at this level become null, which also ends cycles; plain values are
    /// still written.
    /// </summary>
    private const int DeepestLevel = 6;
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// A lookup accepts classes that share a name, and gives an empty group for an unknown one, so
    /// the search below ends in a clear error.
    /// </summary>
    private static readonly ILookup<string, Type> Classes = typeof(GameScene).Assembly.GetExportedTypes().ToLookup(type => type.Name);

    public static JsonNode? Read(Scene scene, string path)
    {
        var names = path.Split('.');
        if (names.Length < 2) throw new PlaytestException("Name what to read as Class.Member.");

        var type = Classes[names[0]].FirstOrDefault() ?? throw new PlaytestException($"There is no class \"{names[0]}\".");
        // Tries what the scene finds by type, then a static Instance, then a node in the tree. If
        // all give null, static members can still be read, as they need no instance.
        var value = scene.Find(type) ?? type.GetProperty("Instance", Public | BindingFlags.IgnoreCase)?.GetValue(null)
            ?? FindNode(scene, type);
        foreach (var name in names.Skip(1))
        {
            value = Member(type, value, name);
            // After a null the type falls back to object, so a further name is reported as a
            // missing member.
            type = value?.GetType() ?? typeof(object);
        }

        return ToJson(value, 0);
    }

    /// <summary>Of a class with many nodes, the visible one that is nearest the middle of the screen stands for it.</summary>
    private static Node? FindNode(Scene scene, Type type) =>
        scene.Root.Subtree().Where(type.IsInstanceOfType).OrderBy(node => !node.IsVisible())
            .ThenBy(node => Math.Abs(node.WorldPosition.X)).FirstOrDefault();

    /// <summary>
    /// A number steps into a list, as in "Class.Items.0"; other names are looked up as members.
    /// </summary>
    private static object? Member(Type type, object? instance, string name)
    {
        if (instance is IList list && int.TryParse(name, out var index)) return list[index];

        // Exact case comes first, so a name that differs from another only in case still finds its
        // own member.
        var members = type.GetMember(name, Public).Concat(type.GetMember(name, Public | BindingFlags.IgnoreCase));
        return members.FirstOrDefault(member => member is FieldInfo or PropertyInfo) switch
        {
            FieldInfo field => field.GetValue(instance),
            PropertyInfo property => property.GetValue(instance),
            _ => throw new PlaytestException($"{type.Name} has no public member \"{name}\"."),
        };
    }

    /// <summary>
    /// The order of the arms matters: a string is also an IEnumerable, an enum is also
    /// IConvertible, and a Label must become its text before it can be described as a node.
    /// Non-finite numbers become null because JSON cannot hold them.
    /// </summary>
    private static JsonNode? ToJson(object? value, int level) => value switch
    {
        null or Delegate => null,
        Label label => label.Text,
        TextField field => field.Text,
        string text => text,
        bool flag => flag,
        Enum choice => Convert.ToInt64(choice),
        float number => float.IsFinite(number) ? number : null,
        double number => double.IsFinite(number) ? number : null,
        DateTime time => time,
        IConvertible number and not char => number.ToDecimal(null),
        _ when level >= DeepestLevel => null,
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(item => ToJson(item, level + 1))]),
        _ when value.GetType().Namespace?.StartsWith("Brovanta") == true || value is Vector2 or Vector3 => Describe(value, level),
        _ => value.ToString(),
    };

    /// <summary>An object's own data. Nodes and components within it are left out, since through them lies the whole scene.</summary>
    private static JsonObject Describe(object value, int level)
    {
        var json = new JsonObject();
        if (value is Node node) (json["Active"], json["Visible"], json["Opacity"]) = (node.Active, node.IsVisible(), node.Opacity);
        if (value is Image image) json["FillAmount"] = image.FillAmount;
        if (value is Button button) json["Interactable"] = button.Interactable;

        foreach (var member in value.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            // Members declared in the engine's assembly are skipped; the few that are useful were
            // added by hand above.
            if (member.DeclaringType?.Assembly == typeof(Node).Assembly) continue;

            var inner = member switch
            {
                FieldInfo field => field.GetValue(value),
                PropertyInfo { PropertyType: { IsByRefLike: false, IsByRef: false } } property when property.GetIndexParameters() is [] =>
                    TryGet(property, value),
                _ => null,
            };
            // A Label passes although it is a node, since it is written as mere text.
            if (inner is Label or not (null or Node or Component or IEnumerable<Node> or IEnumerable<Component>))
                json[member.Name] = ToJson(inner, level + 1);
        }

        return json;
    }

    /// <summary>
    /// Reflection wraps what a getter throws in TargetInvocationException; the null returned for it
    /// makes Describe omit that member.
    /// </summary>
    private static object? TryGet(PropertyInfo property, object value)
    {
        try
        {
            return property.GetValue(value);
        }
        catch (TargetInvocationException)
        {
            // Some members exist only in some states, such as the top of an empty stack.
            return null;
        }
    }
}
