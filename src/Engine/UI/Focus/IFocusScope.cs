namespace Engine.UI;

/// <summary>A set of targets the focus moves within, such as a dialog or a screen, in the order the keys walk them.</summary>
public interface IFocusScope
{
    /// <summary>A name for the log.</summary>
    string ScopeName { get; }

    /// <summary>Showing and taking keys: a scope closing or switched off is passed over.</summary>
    bool IsOpen { get; }

    /// <summary>Adds the scope's targets in their walking order; some may not be focusable now.</summary>
    void Gather(List<IFocusTarget> into);

    /// <summary>Where the focus goes when the scope comes up; null for the first target that can take it.</summary>
    IFocusTarget? First { get; }

    /// <summary>A target the focus jumps to whenever it changes (a tutorial's next step); null for none.</summary>
    IFocusTarget? Preferred => null;

    /// <summary>The back key: true when the scope did something with it.</summary>
    bool Cancel();
}
