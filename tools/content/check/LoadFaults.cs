/*
 * Tries out the load of each table that cfg.Tables exposes and turns failures into Finding values.
 * Find takes the tables by reflection, InFile reads one through the given loader, and InRows
 * builds each row with its real constructor, so the keys checked are those the row type reads.
 */
using System.Reflection;
using System.Runtime.Serialization;
using System.Text.Json;

namespace Qingya.Tool;

/// <summary>Names the file, row and key of everything that would stop the loader, which itself says nothing.</summary>
internal static class LoadFaults
{
    public static List<Finding> Find(Func<string, JsonElement> loader) =>
        [.. typeof(cfg.Tables).GetProperties().SelectMany(table => InFile(table.PropertyType, loader))];

    private static IEnumerable<Finding> InFile(Type table, Func<string, JsonElement> loader)
    {
        var file = cfg.Tables.FileOf(table);
        try
        {
            var root = loader(file);
            return root.ValueKind == JsonValueKind.Array
                ? InRows(file, table.BaseType!.GenericTypeArguments[0], root)
                : [new(file, null, "", "is not an array of rows")];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return [new(file, null, "", error.Message)];
        }
    }

    private static IEnumerable<Finding> InRows(string file, Type rowType, JsonElement root)
    {
        var ids = new HashSet<int>();
        foreach (var (position, element) in root.EnumerateArray().Index())
        {
            var key = "id";
            int? id = null;
            Finding? fault;
            try
            {
                // The callback keeps the last key read, so the catch below can name the one that
                // failed.
                var row = new JsonRow(element, reading => key = reading);
                id = row.Int("id");
                Activator.CreateInstance(rowType, row);
                // An id is added only after its row was built, so a broken row does not make a
                // later one with the same id a duplicate.
                fault = ids.Add(id.Value) ? null : new(file, id, "id", "stands twice");
            }
            catch (Exception error) when (error is SerializationException or TargetInvocationException)
            {
                fault = new(file, id, key, $"is missing or of the wrong kind (position {position})");
            }

            // C# forbids yield return in a try block that has a catch, so the fault waits until
            // here.
            if (fault is not null)
            {
                yield return fault;
            }
        }
    }
}
