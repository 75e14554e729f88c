namespace Qingya.Game;

/// <summary>Short forms of the bus events that open and close screens.</summary>
public static class Screens
{
    /// <summary>
    /// A screen's name is its class name, "#" and its template's name; every template is its class's own.
    /// </summary>
    public static string NameOf(string className) => $"{className}#{className}";

    /// <summary>Raises <see cref="EventID.OpenUI"/> for a full name such as "BagUI#BagUI".</summary>
    public static void Open(string uiName, UIArgs? args = null) =>
        ClienEventManager.Instance.TriggerEvent(EventID.OpenUI, uiName, args);

    public static void Close(string uiName) => ClienEventManager.Instance.TriggerEvent(EventID.CloseUI, uiName);
}
