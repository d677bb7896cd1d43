using System.Text.Json.Serialization;

namespace Tallomir.Game.Progress;

/// <summary>Writes and reads the progress document without reflection: compact, members by exact name.</summary>
[JsonSerializable(typeof(AllLevel))]
internal sealed partial class ProgressJsonContext : JsonSerializerContext;
