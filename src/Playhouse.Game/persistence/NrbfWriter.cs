using System.Runtime.InteropServices;
using System.Text;

namespace Playhouse.Game.Persistence;

/// <summary>
/// Writes the records of the binary object-serialisation stream one by one: header, library, class
/// records with their member types, single-dimension arrays, strings, references and the end marker.
/// Integers are little-endian; strings carry a 7-bit-encoded byte-length prefix and UTF-8 bytes,
/// exactly what <see cref="BinaryWriter.Write(string)"/> produces.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    // record kinds
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleString = 17;

    // array shapes
    private const byte SingleDimension = 0;

    private readonly BinaryWriter _out;

    public NrbfWriter(Stream stream) => _out = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);

    public void Dispose() => _out.Dispose();

    public void Header(int rootId)
    {
        _out.Write(SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // header id: no headers follow
        _out.Write(1);  // major version
        _out.Write(0);  // minor version
    }

    public void Library(int libraryId, string name)
    {
        _out.Write(BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(name);
    }

    /// <summary>A class record that declares its members; the member values follow, written by the caller.</summary>
    public void ClassWithTypes(int objectId, string className, ReadOnlySpan<Member> members, int libraryId)
    {
        _out.Write(ClassWithMembersAndTypes);
        _out.Write(objectId);
        _out.Write(className);
        _out.Write(members.Length);
        foreach (var member in members) _out.Write(member.Name);
        foreach (var member in members) _out.Write((byte)member.Kind);
        foreach (var member in members)
        {
            switch (member.Kind)
            {
                case MemberKind.Primitive:
                case MemberKind.PrimitiveArray:
                    _out.Write((byte)member.Primitive);
                    break;
                case MemberKind.Class:
                    _out.Write(member.ClassName!);
                    _out.Write(libraryId);
                    break;
            }
        }
        _out.Write(libraryId);
    }

    /// <summary>Another object of a class whose members an earlier record with id <paramref name="metadataId"/> declared.</summary>
    public void ClassLike(int objectId, int metadataId)
    {
        _out.Write(ClassWithId);
        _out.Write(objectId);
        _out.Write(metadataId);
    }

    public void Reference(int objectId)
    {
        _out.Write(MemberReference);
        _out.Write(objectId);
    }

    public void Value(int value) => _out.Write(value);
    public void Value(float value) => _out.Write(value);

    public void Array(int objectId, ReadOnlySpan<float> values)
    {
        ArrayStart(objectId, values.Length, PrimitiveKind.Single);
        WriteLittleEndian(values);
    }

    public void Array(int objectId, ReadOnlySpan<int> values)
    {
        ArrayStart(objectId, values.Length, PrimitiveKind.Int32);
        WriteLittleEndian(values);
    }

    public void Array(int objectId, ReadOnlySpan<bool> values)
    {
        ArrayStart(objectId, values.Length, PrimitiveKind.Boolean);
        foreach (var value in values) _out.Write((byte)(value ? 1 : 0));
    }

    /// <summary>
    /// A string array; a string met before in this stream is written as a reference to its first copy,
    /// runs of nulls as one null-run record. New strings take ids from <paramref name="nextId"/> on;
    /// returns the next free id.
    /// </summary>
    public int StringArray(int objectId, ReadOnlySpan<string?> values, int nextId, Dictionary<string, int> written)
    {
        _out.Write(ArraySingleString);
        _out.Write(objectId);
        _out.Write(values.Length);
        for (int i = 0; i < values.Length;)
        {
            var value = values[i];
            if (value is null)
            {
                int run = 1;
                while (i + run < values.Length && values[i + run] is null) run++;
                Nulls(run);
                i += run;
                continue;
            }
            if (written.TryGetValue(value, out int firstId))
            {
                Reference(firstId);
            }
            else
            {
                written.Add(value, nextId);
                _out.Write(BinaryObjectString);
                _out.Write(nextId++);
                _out.Write(value);
            }
            i++;
        }
        return nextId;
    }

    /// <summary>The start of a single-dimension array of a class's objects; the elements follow.</summary>
    public void ClassArrayStart(int objectId, int length, string elementClassName, int libraryId)
    {
        _out.Write(BinaryArray);
        _out.Write(objectId);
        _out.Write(SingleDimension);
        _out.Write(1); // rank
        _out.Write(length);
        _out.Write((byte)MemberKind.Class);
        _out.Write(elementClassName);
        _out.Write(libraryId);
    }

    public void End()
    {
        _out.Write(MessageEnd);
        _out.Flush();
    }

    private void Nulls(int run)
    {
        if (run == 1)
        {
            _out.Write(ObjectNull);
        }
        else if (run < 256)
        {
            _out.Write(ObjectNullMultiple256);
            _out.Write((byte)run);
        }
        else
        {
            _out.Write(ObjectNullMultiple);
            _out.Write(run);
        }
    }

    private void ArrayStart(int objectId, int length, PrimitiveKind element)
    {
        _out.Write(ArraySinglePrimitive);
        _out.Write(objectId);
        _out.Write(length);
        _out.Write((byte)element);
    }

    private void WriteLittleEndian<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        if (BitConverter.IsLittleEndian)
        {
            _out.Write(MemoryMarshal.AsBytes(values));
            return;
        }
        foreach (var value in values)
        {
            if (value is float f) _out.Write(f);
            else if (value is int n) _out.Write(n);
        }
    }

    public enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    public enum PrimitiveKind : byte
    {
        None = 0,
        Boolean = 1,
        Int32 = 8,
        Single = 11,
    }

    /// <summary>A member as its class record declares it: name, kind, and the primitive or class it holds.</summary>
    public readonly record struct Member(string Name, MemberKind Kind, PrimitiveKind Primitive = PrimitiveKind.None, string? ClassName = null);
}
