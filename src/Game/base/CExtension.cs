using Engine.Core;

/// <summary>Small text helpers for labels.</summary>
public static class CExtension
{
    /// <summary>Sets the text of the object's text widget; an object without one is left alone.</summary>
    public static void SetText(GameObject obj, string value)
    {
        var text = obj.GetComponent<Engine.UI.Text>();
        if (text != null)
            text.Content = value;
    }
}
