namespace Engine.Tests.Serialization;

// Shapes like the game's save records: public fields, nested records, lists.
public class BoardRecord
{
    public int version;
    public List<PlaceRecord> places = [];
    public float coins;
    public string note = "";
    public bool tutorialDone;
    public int[] levels = [];
}

public class PlaceRecord
{
    public int index;
    public int level;
    public bool running;
}

// Fields and auto-properties mixed, declared in an order no alphabet gives.
public class MixedRecord
{
    public int zeta;

    public string Alpha { get; set; } = "";

    public float middle;

    public int Computed => zeta * 2;
}

public class DerivedRecord : MixedRecord
{
    public int aaa;
}

public sealed record PositionalRecord(string Name, int Level, float Speed);
