using System.Text.Json.Serialization;

namespace Brovanta.Game.Online.Cloud;

/// <summary>How the cloud record is written as JSON, worked out as the game is built rather than in the frame of the first upload.</summary>
[JsonSerializable(typeof(PlayerCloudData))]
public sealed partial class CloudJson : JsonSerializerContext;
