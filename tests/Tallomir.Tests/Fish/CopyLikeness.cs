/*
 * Turns each copy into a flat, ordered list of named values and compares the two lists entry by
 * entry. Differences first maps the parts of each copy to place names, then Describe walks that
 * copy and writes its values with the map at hand. Because entries are matched by index, both
 * walks must visit objects, components and members in the same order.
 */
using System.Collections;
using System.Reflection;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Fish;

/// <summary>
/// Tells whether two copies of a template look the same to everything that can read them: object by
/// object depth first, their names, tags, layers, activity and placement, and component by component
/// every public property, plus every field of the game's own behaviours and of the animator. A
/// reference into a copy counts by its place in that copy, so two copies pointing at their own parts alike are alike.
/// </summary>
internal static class CopyLikeness
{
    /// <summary>
    /// These lead from a component back to its surroundings rather than tell its state; placement
    /// is written once per object in Describe.
    /// </summary>
    private static readonly HashSet<string> Plumbing = [nameof(Component.Owner), nameof(Component.Transform), nameof(Component.Scene)];

    /// <summary>Every difference between <paramref name="expected"/> and <paramref name="actual"/>, one line each; empty when alike.</summary>
    public static List<string> Differences(SceneObject expected, SceneObject actual)
    {
        Dictionary<object, string> expectedPlaces = Places(expected);
        Dictionary<object, string> actualPlaces = Places(actual);
        List<(string Where, object? Value)> left = Describe(expected, expectedPlaces);
        List<(string Where, object? Value)> right = Describe(actual, actualPlaces);
        var differences = new List<string>();
        // With unequal counts the loop below covers the shared length. A missing component shifts
        // what comes after it, so the first differing line tells more than the later ones.
        if (left.Count != right.Count)
        {
            differences.Add($"{left.Count} values against {right.Count}");
        }

        for (int i = 0; i < Math.Min(left.Count, right.Count); i++)
        {
            // The static Equals accepts null on either side and compares boxed tuples member by
            // member.
            if (left[i].Where != right[i].Where || !Equals(left[i].Value, right[i].Value))
            {
                differences.Add($"{left[i].Where} = {left[i].Value} but {right[i].Where} = {right[i].Value}");
            }
        }

        return differences;
    }

    /// <summary>
    /// The root comes first, then the whole subtree of each child in child order. Places and
    /// Describe both rely on this order.
    /// </summary>
    private static List<SceneObject> DepthFirst(SceneObject root)
    {
        var objects = new List<SceneObject> { root };
        foreach (Transform child in root.Transform.Children)
        {
            objects.AddRange(DepthFirst(child.Owner));
        }

        return objects;
    }

    private static Dictionary<object, string> Places(SceneObject root)
    {
        // Keys are compared by identity, so a type with its own Equals cannot make two parts share
        // a place.
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        List<SceneObject> objects = DepthFirst(root);
        for (int i = 0; i < objects.Count; i++)
        {
            places[objects[i]] = $"object {i}";
            places[objects[i].Transform] = $"transform {i}";
            for (int j = 0; j < objects[i].Components.Count; j++)
            {
                // The first component of the third object becomes "component 2.0" in both copies,
                // so references to it compare equal although the objects differ.
                places[objects[i].Components[j]] = $"component {i}.{j}";
            }
        }

        return places;
    }

    private static List<(string Where, object? Value)> Describe(SceneObject root, Dictionary<object, string> places)
    {
        var values = new List<(string, object?)>();
        List<SceneObject> objects = DepthFirst(root);
        foreach (SceneObject one in objects)
        {
            Transform at = one.Transform;
            values.Add((one.Name, (one.Tag, one.Layer, one.ActiveSelf, one.ActiveInHierarchy, one.IsDestroyed, at.ChildCount)));
            // The root's parent lies outside the copy and has no place name, so it is compared as
            // itself: two copies under different parents differ here.
            values.Add((one.Name + " placed", (Place(at.Parent, places), at.LocalPosition, at.LocalRotation, at.LocalScale)));
            foreach (Component component in one.Components)
            {
                string where = $"{one.Name}.{component.GetType().Name}";
                foreach (PropertyInfo property in component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                {
                    // An indexer cannot be read without arguments, so it is passed over.
                    if (property.GetIndexParameters().Length == 0 && !Plumbing.Contains(property.Name))
                    {
                        values.Add(($"{where}.{property.Name}", Value(property.GetValue(component), places)));
                    }
                }

                // Reflection does not return a base class's private fields from the derived type,
                // so each level is read on its own, and DeclaredOnly keeps a field from appearing
                // twice. The walk ends at the first base type that IsRead refuses.
                for (Type? type = component.GetType(); type is not null && IsRead(type); type = type.BaseType)
                {
                    foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    {
                        values.Add(($"{where}.{field.Name}", Value(field.GetValue(component), places)));
                    }
                }
            }
        }

        return values;
    }

    private static bool IsRead(Type type) => type.Assembly == typeof(Tallomir.Game.Fish.Swimmer).Assembly || type == typeof(Animator);

    /// <summary>
    /// A reference with no place, such as a shared asset, is returned unchanged, so both copies
    /// must then hold an equal object.
    /// </summary>
    private static object? Place(object? reference, Dictionary<object, string> places) =>
        reference is not null && places.TryGetValue(reference, out string? place) ? place : reference;

    /// <summary>
    /// The order of the cases matters: a string is also enumerable and would be split into
    /// characters if it reached the IEnumerable case. A delegate is told by method name and the
    /// place of its target, and a list by the joined text of its items, so handlers and lists of
    /// separate copies can match.
    /// </summary>
    private static object? Value(object? value, Dictionary<object, string> places) => value switch
    {
        null or string or ValueType => value,
        Delegate call => string.Join(" + ", call.GetInvocationList().Select(one => $"{one.Method.Name} on {Place(one.Target, places)}")),
        IEnumerable items => string.Join(", ", items.Cast<object?>().Select(item => Value(item, places))),
        _ => Place(value, places),
    };
}
