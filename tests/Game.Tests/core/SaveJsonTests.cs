using Engine.Serialization;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>
/// The board record's generated JSON reads and writes exactly what the reflection-based JSON did, so
/// boards saved by either build load in the other.
/// </summary>
public class SaveJsonTests
{
    public static TheoryData<string> Texts => new()
    {
        "{\"listPlanes\":[],\"listBoxes\":[]}",
        "{\"listPlanes\":[{\"level\":3,\"flying\":true,\"parkingIndex\":2}],\"listBoxes\":[{\"planeLevel\":5,\"parkingIndex\":0}]}",
        // members out of order, unknown ones, missing ones, nulls
        "{\"listBoxes\":[{\"parkingIndex\":1,\"planeLevel\":2,\"colour\":\"red\"}],\"extra\":[1,2],\"listPlanes\":[null,{\"parkingIndex\":4}]}",
        "{\"listPlanes\":null}",
        "{}",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_record_reads_and_writes_back_as_through_reflection(string text)
    {
        var generated = Json.FromJson(text, SaveJson.Shared.SaveObject);
        var reflected = Json.FromJson<SaveObject>(text);

        Assert.Equal(Json.ToJson(reflected), Json.ToJson(generated, SaveJson.Shared.SaveObject));
        Assert.Equal(Json.ToJson(generated), Json.ToJson(generated, SaveJson.Shared.SaveObject));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"listPlanes\":[{\"level\":\"three\"}]}")]
    [InlineData("{\"listPlanes\":[{\"level\":1e99}]}")]
    public void Nonsense_is_refused_as_reflection_refuses_it(string text)
    {
        Assert.Throws<JsonFormatException>(() => Json.FromJson<SaveObject>(text));
        Assert.Throws<JsonFormatException>(() => Json.FromJson(text, SaveJson.Shared.SaveObject));
    }
}
