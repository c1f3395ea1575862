using System.Buffers.Binary;
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Farlane.Dev;

/// <summary>What a call needs of a method's signature: whether it takes an instance, what it returns and takes.</summary>
readonly record struct IlSignature(bool IsInstance, string ReturnType, ImmutableArray<string> ParameterTypes);

/// <summary>
/// Names types and methods the same way whether the metadata defines them or only refers to them, so a call in one
/// assembly meets its method in another: "Namespace.Type::Method(Param,Param)", nested types joined by '+', a
/// generic type's arguments left off its owner. Signatures are read straight from their blobs, and the rows of
/// generic instantiations straight from the tables in <paramref name="metadata"/>.
/// </summary>
sealed class IlNames(MetadataReader reader, ImmutableArray<byte> metadata)
{
    public string Method(MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        var signature = Signature(method.Signature);
        return Key(Type(method.GetDeclaringType()), reader.GetString(method.Name), signature.ParameterTypes);
    }

    /// <summary>The callee of a call instruction's token, with its signature; none for a token it cannot name.</summary>
    public (string Key, IlSignature Signature)? Callee(EntityHandle token)
    {
        switch (token.Kind)
        {
            case HandleKind.MethodDefinition:
                var definition = (MethodDefinitionHandle)token;
                return (Method(definition), Signature(reader.GetMethodDefinition(definition).Signature));
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)token);
                if (member.GetKind() != MemberReferenceKind.Method) return null;
                var signature = Signature(member.Signature);
                return (Key(Owner(member.Parent), reader.GetString(member.Name), signature.ParameterTypes), signature);
            case (HandleKind)TableIndex.MethodSpec:
                return Callee(InstantiatedMethod(token));
            default:
                return null;
        }
    }

    public string Field(EntityHandle token) => token.Kind switch
    {
        HandleKind.FieldDefinition => FieldDefinition((FieldDefinitionHandle)token),
        HandleKind.MemberReference => MemberField(reader.GetMemberReference((MemberReferenceHandle)token)),
        _ => "",
    };

    public string FieldDefinition(FieldDefinitionHandle handle)
    {
        var field = reader.GetFieldDefinition(handle);
        return Type(field.GetDeclaringType()) + "::" + reader.GetString(field.Name);
    }

    string MemberField(MemberReference member) => Owner(member.Parent) + "::" + reader.GetString(member.Name);

    static string Key(string owner, string name, ImmutableArray<string> parameters) =>
        owner + "::" + name + "(" + string.Join(",", parameters) + ")";

    public string Owner(EntityHandle parent) => parent.Kind switch
    {
        HandleKind.TypeDefinition => Type((TypeDefinitionHandle)parent),
        HandleKind.TypeReference => Type((TypeReferenceHandle)parent),
        (HandleKind)TableIndex.TypeSpec => StripArguments(ConstructedType(parent)),
        _ => "",
    };

    static string StripArguments(string type)
    {
        var open = type.IndexOf('<', StringComparison.Ordinal);
        return open < 0 ? type : type[..open];
    }

    public string Type(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil) return Type(outer) + "+" + name;
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    string Type(TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        var name = reader.GetString(type.Name);
        if (type.ResolutionScope.Kind == HandleKind.TypeReference) return Type((TypeReferenceHandle)type.ResolutionScope) + "+" + name;
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>The generic method that a generic instantiation's row names: its first column, a method coded index.</summary>
    EntityHandle InstantiatedMethod(EntityHandle instantiation)
    {
        var row = Row(TableIndex.MethodSpec, instantiation);
        // The row is the method's coded index, then a blob index as wide as the single column of a constructed type's row.
        var width = reader.GetTableRowSize(TableIndex.MethodSpec) - reader.GetTableRowSize(TableIndex.TypeSpec);
        var coded = width == 2 ? BinaryPrimitives.ReadUInt16LittleEndian(row) : (int)BinaryPrimitives.ReadUInt32LittleEndian(row);
        return MetadataTokens.EntityHandle((coded & 1) == 0 ? TableIndex.MethodDef : TableIndex.MemberRef, coded >> 1);
    }

    /// <summary>A constructed type (an array, a generic instance, a parameter) from its row's signature blob.</summary>
    string ConstructedType(EntityHandle handle)
    {
        var row = Row(TableIndex.TypeSpec, handle);
        var blob = row.Length == 2 ? BinaryPrimitives.ReadUInt16LittleEndian(row) : (int)BinaryPrimitives.ReadUInt32LittleEndian(row);
        var signature = reader.GetBlobReader(MetadataTokens.BlobHandle(blob));
        return DecodeType(ref signature);
    }

    ReadOnlySpan<byte> Row(TableIndex table, EntityHandle handle)
    {
        var size = reader.GetTableRowSize(table);
        var start = reader.GetTableMetadataOffset(table) + (MetadataTokens.GetRowNumber(handle) - 1) * size;
        return metadata.AsSpan().Slice(start, size);
    }

    IlSignature Signature(BlobHandle handle)
    {
        var blob = reader.GetBlobReader(handle);
        return DecodeMethod(ref blob);
    }

    IlSignature DecodeMethod(ref BlobReader blob)
    {
        var header = blob.ReadSignatureHeader();
        if (header.IsGeneric) blob.ReadCompressedInteger();
        var count = blob.ReadCompressedInteger();
        var returns = DecodeType(ref blob);
        var parameters = ImmutableArray.CreateBuilder<string>(count);
        while (parameters.Count < count)
        {
            // A variable argument list's marker stands before its extra arguments; it is no argument itself.
            if (blob.RemainingBytes > 0 && blob.ReadSignatureTypeCode() is not SignatureTypeCode.Sentinel) blob.Offset--;
            parameters.Add(DecodeType(ref blob));
        }
        return new IlSignature(header.IsInstance, returns, parameters.MoveToImmutable());
    }

    string DecodeType(ref BlobReader blob)
    {
        var code = blob.ReadSignatureTypeCode();
        switch (code)
        {
            case SignatureTypeCode.TypeHandle:
                var type = blob.ReadTypeHandle();
                return type.Kind switch
                {
                    HandleKind.TypeDefinition => Type((TypeDefinitionHandle)type),
                    HandleKind.TypeReference => Type((TypeReferenceHandle)type),
                    _ => ConstructedType(type),
                };
            case SignatureTypeCode.GenericTypeInstance:
                var generic = DecodeType(ref blob);
                var arguments = new string[blob.ReadCompressedInteger()];
                for (var i = 0; i < arguments.Length; i++) arguments[i] = DecodeType(ref blob);
                return generic + "<" + string.Join(",", arguments) + ">";
            case SignatureTypeCode.SZArray:
                return DecodeType(ref blob) + "[]";
            case SignatureTypeCode.Array:
                var element = DecodeType(ref blob);
                var rank = blob.ReadCompressedInteger();
                for (var sizes = blob.ReadCompressedInteger(); sizes > 0; sizes--) blob.ReadCompressedInteger();
                for (var bounds = blob.ReadCompressedInteger(); bounds > 0; bounds--) blob.ReadCompressedSignedInteger();
                return element + "[" + new string(',', rank - 1) + "]";
            case SignatureTypeCode.ByReference:
                return DecodeType(ref blob) + "&";
            case SignatureTypeCode.Pointer:
                return DecodeType(ref blob) + "*";
            case SignatureTypeCode.Pinned:
                return DecodeType(ref blob);
            case SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier:
                blob.ReadTypeHandle();
                return DecodeType(ref blob);
            case SignatureTypeCode.GenericTypeParameter:
                return "!" + blob.ReadCompressedInteger();
            case SignatureTypeCode.GenericMethodParameter:
                return "!!" + blob.ReadCompressedInteger();
            case SignatureTypeCode.FunctionPointer:
                DecodeMethod(ref blob);
                return "fnptr";
            default:
                return "System." + code;
        }
    }
}
