using PocketParty.Game.Services.Server;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class RecordCodecTests
{
    public sealed class Item
    {
        public string name = string.Empty;
        public int amount;
    }

    public sealed class Bag
    {
        public int id;
        public string? label;
        public double[] weights = [];
        public List<string> tags = [];
        public List<Item> items = [];
        public Item[] extra = [];
        public Item? best;
    }

    [Fact]
    public void A_record_survives_encoding_and_decoding_and_absent_parts_are_left_out()
    {
        var bag = new Bag { id = 7, weights = [0.5, 2], tags = ["a"], items = [new Item { name = "x", amount = 2 }], extra = [new Item { name = "y" }] };
        var encoded = DictionaryUtils.encode(bag)!;
        Assert.False(encoded.ContainsKey("label"));
        Assert.False(encoded.ContainsKey("best"));

        var decoded = DictionaryUtils.Decode(new Bag(), encoded!);
        Assert.Equal(7, decoded.id);
        Assert.Equal([0.5, 2], decoded.weights);
        Assert.Equal(["a"], decoded.tags);
        Assert.Equal(("x", 2), (decoded.items[0].name, decoded.items[0].amount));
        Assert.Equal("y", decoded.extra[0].name);
        Assert.Null(DictionaryUtils.encode(null));
    }

    [Fact]
    public void Values_that_do_not_fit_a_field_leave_it_alone()
    {
        var decoded = DictionaryUtils.Decode(new Bag { id = 3 }, new Dictionary<string, object?> { ["id"] = "not a number", ["tags"] = 5, ["best"] = "x" });
        Assert.Equal(3, decoded.id);
        Assert.Empty(decoded.tags);
        Assert.Null(decoded.best);
    }

    [Fact]
    public void Loose_configuration_data_is_read_into_the_cache()
    {
        using var game = new HeadlessGame();
        var message = new CSRemoteConfig();
        message.dictData["code"] = "0";
        message.dictData["data"] = new Dictionary<string, object?> { ["Rate_Step"] = 8L, ["Rate_StartIndex"] = "5" };
        message.OnData();
        Assert.Equal((8, 5), (RemoteConfigManager.Config.data.Rate_Step, RemoteConfigManager.Config.data.Rate_StartIndex));
        Assert.True(typeof(List<int>).IsGenericList());
        Assert.False(typeof(int[]).IsGenericList());
        Assert.Equal("5d41402abc4b2a76b9719d911017c592", CSMessage.GenMD5Hash("hello"));
    }
}
