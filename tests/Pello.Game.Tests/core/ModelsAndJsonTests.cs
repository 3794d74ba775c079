/*
 * Pins the JSON shape of the stored models, writing and reading back. User, ReferredUser and the
 * Structs records are compared as exact compact text, so renaming or reordering a key fails a
 * test. Reading is lenient about the values inside, but JsonHelper.DeserializeList insists on an
 * array at the top. The last test covers the copying of Pair.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using PP.Models;

namespace Pello.Game.Tests.Core;

public class ModelsAndJsonTests
{
    [Fact]
    public void UserRoundTripsWithItsKeyOrderAndUnsetTexts()
    {
        // SyncKey and ReferralLink stay unset, to show that they are written as null and not left
        // out.
        var user = new User { ObjectId = "u1", Handle = "pello", AccessKey = "k" };
        user.Meta["lang"] = "en";
        user.ReferredUsers.Add(new ReferredUser { ObjectId = "r1", Handle = "friend" });

        string text = user.Serialize().ToCompactString();
        Assert.Equal("{\"object_id\":\"u1\",\"handle\":\"pello\",\"meta\":{\"lang\":\"en\"},\"sync_key\":null," +
            "\"access_key\":\"k\",\"referral_link\":null,\"referred_users\":[{\"object_id\":\"r1\",\"handle\":\"friend\"}]}", text);

        var back = new User();
        back.Deserialize(JsonLenient.TryParse(text));
        Assert.Equal(("u1", "pello", null, "k", null), (back.ObjectId, back.Handle, back.SyncKey, back.AccessKey, back.ReferralLink));
        Assert.Equal("en", back.Meta["lang"]);
        Assert.Equal(("r1", "friend"), (back.ReferredUsers[0].ObjectId, back.ReferredUsers[0].Handle));
    }

    [Fact]
    public void EmptyUserKeepsEmptyMetaAndReferredUsers()
    {
        // The old handle and meta entry must vanish: Deserialize replaces the object's contents
        // and does not merge into them.
        var back = new User { Handle = "old" };
        back.Meta["stale"] = "x";
        back.Deserialize(new User().Serialize());

        Assert.Null(back.Handle);
        Assert.Empty(back.Meta);
        Assert.Empty(back.ReferredUsers);
        Assert.Equal("{\"object_id\":null,\"handle\":null,\"meta\":{},\"sync_key\":null,\"access_key\":null,\"referral_link\":null,\"referred_users\":[]}",
            new User().Serialize().ToCompactString());
    }

    [Fact]
    public void ListHelpersKeepOrderAndReadLeniently()
    {
        var users = new List<ReferredUser> { new() { ObjectId = "a" }, new() { ObjectId = "b", Handle = "h" } };
        string text = JsonHelper.SerializeList(users).ToCompactString();

        Assert.Equal("[{\"object_id\":\"a\",\"handle\":null},{\"object_id\":\"b\",\"handle\":\"h\"}]", text);
        Assert.Equal(["a", "b"], JsonHelper.DeserializeList<ReferredUser>(text).Select(u => u.ObjectId));
        Assert.Equal("[]", JsonHelper.SerializeList(new List<ReferredUser>()).ToCompactString());
        Assert.Empty(JsonHelper.DeserializeList<ReferredUser>("[]"));

        // The number 12 is read as the text "12", the null element becomes an object with unset
        // fields, and the trailing comma is ignored.
        var lenient = JsonHelper.DeserializeList<ReferredUser>("[{\"object_id\": 12, \"handle\": null}, null,]");
        Assert.Equal(("12", null, null), (lenient[0].ObjectId, lenient[0].Handle, lenient[1].ObjectId));
    }

    /// <summary>
    /// An object, a number, a string that merely contains brackets, a cut-off array and empty text
    /// all end in the same FormatException, so callers have one case to catch.
    /// </summary>
    [Theory]
    [InlineData("{\"object_id\":\"a\"}")]
    [InlineData("5")]
    [InlineData("\"[]\"")]
    [InlineData("[")]
    [InlineData("")]
    public void ListHelperRefusesAnythingButAnArray(string text) =>
        Assert.Throws<FormatException>(() => JsonHelper.DeserializeList<ReferredUser>(text));

    [Fact]
    public void RecordsReadMissingMembersAsDefaults()
    {
        // One node with a single member serves both records; the absent Available and Count read
        // as false and 0.
        JsonNode? node = JsonLenient.TryParse("{\"Opened\":3}");
        Assert.Equal((false, 3), (Structs.OrdinaryBox.FromJSON(node).Available, Structs.OrdinaryBox.FromJSON(node).Opened));
        Assert.Equal((0, 3), (Structs.LuckyBox.FromJSON(node).Count, Structs.LuckyBox.FromJSON(node).Opened));
        Assert.Equal("{\"Username\":\"Mo\",\"Age\":-1,\"OfferedToSave\":false}", new Structs.User("Mo", -1, false).ToJSON().ToCompactString());
        Assert.Equal("{\"Level\":4}", new Structs.MainGameData { Level = 4 }.ToJSON().ToCompactString());
    }

    [Fact]
    public void PairIsCopiedOnAssignment()
    {
        var a = new Pair<string, int>("spot", 2);
        // Pair is a value type, so b is a copy and changing it leaves a at 2.
        Pair<string, int> b = a;
        b.B = 5;
        Assert.Equal(("spot", 2, 5), (a.A, a.B, b.B));
    }
}
