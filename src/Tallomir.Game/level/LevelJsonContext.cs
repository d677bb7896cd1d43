using System.Text.Json.Serialization;

namespace Tallomir.Game.Level;

/// <summary>Reads level records without reflection; kinds of target slots are written by name ("FishType4").</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(LevelRecord))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
