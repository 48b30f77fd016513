namespace Mirkvale.Net.Wire;

/// <summary>What a spawn says before the object's fields.</summary>
/// <param name="Source">The object's place among the scene's, or the id of its template's name.</param>
internal readonly record struct SpawnHeader(
    uint NetId, SpawnFlags Flags, uint Source, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static SpawnHeader Read(NetReader reader) => new(
        reader.ReadVarUInt32(),
        (SpawnFlags)reader.ReadByte(),
        reader.ReadUInt(),
        reader.ReadVector3(),
        reader.ReadQuaternion(),
        reader.ReadVector3());

    public void Write(NetWriter writer)
    {
        writer.WriteVarUInt(NetId);
        writer.WriteByte((byte)Flags);
        writer.WriteUInt(Source);
        writer.WriteVector3(Position);
        writer.WriteQuaternion(Rotation);
        writer.WriteVector3(Scale);
    }

    public void Place(SceneObject copy)
    {
        if (!NetTransform.IsSound(Position, Rotation) || !float.IsFinite(Scale.LengthSquared()))
            return;

        copy.Transform.SetPose(Position, Rotation.Unit);
        copy.Transform.LocalScale = Scale;
    }
}
