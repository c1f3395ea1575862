using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Farlane.Dev;

/// <summary>
/// Names types and methods the same way whether the metadata defines them or only refers to them, so a call in one
/// assembly meets its method in another: "Namespace.Type::Method(Param,Param)", nested types joined by '+', a
/// generic type's arguments left off its owner.
/// </summary>
sealed class IlNames(MetadataReader reader) : ISignatureTypeProvider<string, object?>
{
    public string Method(MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        var signature = method.DecodeSignature(this, null);
        return Key(Type(method.GetDeclaringType()), reader.GetString(method.Name), signature.ParameterTypes);
    }

    /// <summary>The callee of a call instruction's token, with its signature; none for a token it cannot name.</summary>
    public (string Key, MethodSignature<string> Signature)? Callee(EntityHandle token)
    {
        switch (token.Kind)
        {
            case HandleKind.MethodDefinition:
                var definition = (MethodDefinitionHandle)token;
                return (Method(definition), reader.GetMethodDefinition(definition).DecodeSignature(this, null));
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)token);
                if (member.GetKind() != MemberReferenceKind.Method) return null;
                var signature = member.DecodeMethodSignature(this, null);
                return (Key(Owner(member.Parent), reader.GetString(member.Name), signature.ParameterTypes), signature);
            case HandleKind.MethodSpecification:
                return Callee(reader.GetMethodSpecification((MethodSpecificationHandle)token).Method);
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
        HandleKind.TypeSpecification => StripArguments(reader.GetTypeSpecification((TypeSpecificationHandle)parent).DecodeSignature(this, null)),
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

    public string GetPrimitiveType(PrimitiveTypeCode typeCode) => "System." + typeCode;
    public string GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) => Type(handle);
    public string GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => Type(handle);
    public string GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, context);
    public string GetSZArrayType(string elementType) => elementType + "[]";
    public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[" + new string(',', shape.Rank - 1) + "]";
    public string GetByReferenceType(string elementType) => elementType + "&";
    public string GetPointerType(string elementType) => elementType + "*";
    public string GetPinnedType(string elementType) => elementType;
    public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
        genericType + "<" + string.Join(",", typeArguments) + ">";
    public string GetGenericTypeParameter(object? context, int index) => "!" + index;
    public string GetGenericMethodParameter(object? context, int index) => "!!" + index;
    public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";
}
