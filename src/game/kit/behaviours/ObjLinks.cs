namespace Qingya.Game;

/// <summary>A name by which a template's part is found.</summary>
public sealed record ObjLink(string codeName, Node obj);

/// <summary>Names the parts of the node that holds it, so that code finds them without knowing their paths.</summary>
public sealed class ObjLinks(params IEnumerable<ObjLink> links) : Node
{
    public List<ObjLink> links = [.. links];

    public Node? GetObj(string name) => links.Find(link => link.codeName == name)?.obj;
}

/// <summary>Finds a node's linked parts.</summary>
public static class GameOjectExt
{
    public static Node? GetLinkObj(this Node obj, string name) =>
        obj.Children.OfType<ObjLinks>().FirstOrDefault()?.GetObj(name);

    public static T? GetLinkComponent<T>(this Node obj, string name)
        where T : Node => obj.GetLinkObj(name) as T;
}
