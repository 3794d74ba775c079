/*
 * Turns the backend user into JSON and back, on top of the object_id handled by the base class.
 * Deserialize replaces the whole state instead of patching it: a key missing from the JSON clears
 * the field it feeds, and Meta and ReferredUsers end up empty when theirs are absent.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace PP.Models;

/// <summary>The backend user. It carries the access key: never log it or its JSON.</summary>
public class User : BaseModel
{
    public string? Handle { get; set; }

    public Dictionary<string, string> Meta { get; } = new();

    public string? SyncKey { get; set; }

    public string? AccessKey { get; set; }

    public string? ReferralLink { get; set; }

    public List<ReferredUser> ReferredUsers { get; set; } = new();

    public override JsonNode Serialize()
    {
        var o = (JsonObject)base.Serialize();
        o["handle"] = ModelJson.Write(Handle);
        var meta = new JsonObject();
        foreach (var (key, value) in Meta) meta[key] = value;
        o["meta"] = meta;
        o["sync_key"] = ModelJson.Write(SyncKey);
        o["access_key"] = ModelJson.Write(AccessKey);
        o["referral_link"] = ModelJson.Write(ReferralLink);
        var referred = new JsonArray();
        foreach (ReferredUser user in ReferredUsers) referred.Add(user.Serialize());
        o["referred_users"] = referred;
        return o;
    }

    public override void Deserialize(JsonNode? node)
    {
        base.Deserialize(node);
        Handle = ModelJson.Read(node, "handle");
        // Meta has no setter, so the same dictionary is emptied and refilled; without the Clear,
        // keys from an earlier read would remain.
        Meta.Clear();
        if (node.GetObject("meta") is { } meta)
            foreach (var (key, value) in meta) Meta[key] = JsonLenient.AsString(value);
        SyncKey = ModelJson.Read(node, "sync_key");
        AccessKey = ModelJson.Read(node, "access_key");
        ReferralLink = ModelJson.Read(node, "referral_link");
        // Filled aside and assigned at the end, so an element that throws leaves the old list in
        // place.
        var referred = new List<ReferredUser>();
        if (node.GetArray("referred_users") is { } array)
        {
            foreach (JsonNode? element in array)
            {
                var user = new ReferredUser();
                user.Deserialize(element);
                referred.Add(user);
            }
        }
        ReferredUsers = referred;
    }
}
