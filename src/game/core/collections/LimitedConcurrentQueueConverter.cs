/*
 * Handles every element type with one converter by going through the non-generic ILimitedQueue.
 * Writing walks the queue from its front; reading enqueues the items in that same order, so the
 * oldest is at the front again. A missing size or item list fails the read.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Farlane.Core;

/// <summary>Stores a bounded queue as {"Size": n, "Items": [oldest ... newest]}.</summary>
public sealed class LimitedConcurrentQueueConverter : JsonConverter
{
    const string SizeName = "Size";
    const string ItemsName = "Items";

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(LimitedConcurrentQueue<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(SizeName);
        writer.WriteValue(((ILimitedQueue)value!).Size);
        writer.WritePropertyName(ItemsName);
        writer.WriteStartArray();
        foreach (var item in (IEnumerable)value) serializer.Serialize(writer, item);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var stored = JObject.Load(reader);
        var size = stored[SizeName]?.ToObject<int>() ?? throw new JsonSerializationException($"A stored queue has no \"{SizeName}\".");
        // An Items value that is not an array fails like a missing one; an empty array gives an
        // empty queue.
        var items = stored[ItemsName] as JArray ?? throw new JsonSerializationException($"A stored queue has no \"{ItemsName}\".");
        var queue = (ILimitedQueue)Activator.CreateInstance(objectType, size)!;
        var itemType = objectType.GetGenericArguments()[0];
        // The limit applies while filling: Size 2 with items 1, 2, 3 leaves 2, 3.
        foreach (var item in items) queue.EnqueueStored(item.ToObject(itemType, serializer));
        return queue;
    }
}
