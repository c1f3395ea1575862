using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// What the code never reaches, read from the compiled bodies of every scanned type: component types that nothing
/// places, and methods, constructors, properties, events and fields that no instruction names. A member counts as
/// reached when a body other than its own calls, binds (a delegate), reads or writes it; an override when the member
/// it overrides is reached or lives outside the scanned code; an interface's implementation when the interface member
/// is reached or the interface is not ours. A component is placed when a template's prototype carries it, or when a
/// reached body makes one: <c>new T()</c>, or a generic method or type such as <c>AddComponent&lt;T&gt;</c> that makes its
/// type argument. Hooks and constructors of components are not reported on their own: the component stands for them.
/// Members that the serializer reads and writes, those of the types handed to it, count as reached; so do the
/// constructors of attributes and of the types an attribute names.
/// </summary>
public static class Reachability
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const string SerializerAssembly = "Newtonsoft.Json";

    /// <summary>
    /// Finds what nothing in <paramref name="scanned"/> reaches among the types that <paramref name="reported"/> takes, in
    /// name order. <paramref name="placed"/> are the component types that templates and scenes carry when built.
    /// </summary>
    public static List<Unreached> Find(IReadOnlyCollection<Type> scanned, Func<Type, bool> reported, IEnumerable<Type> placed)
    {
        var walk = new Walk(scanned);
        walk.ReadBodies();
        return walk.Report(reported, placed);
    }

    /// <summary>A member's identity whatever generic instance names it: its module and its definition's token.</summary>
    readonly record struct Key(Module Module, int Token)
    {
        public static Key Of(MemberInfo member) => new(member.Module, member.MetadataToken);
    }

    /// <summary>A generic parameter of a method or type definition, by position.</summary>
    readonly record struct Slot(Key Owner, int Position);

    sealed class Walk(IReadOnlyCollection<Type> scanned)
    {
        readonly HashSet<Module> modules = [.. scanned.Select(t => t.Module)];
        readonly HashSet<Key> named = [];
        readonly Dictionary<Key, List<Key>> readers = [];
        readonly HashSet<Key> written = [];
        readonly List<(Key Site, Type Made)> constructions = [];
        readonly List<(Key Site, Slot Slot, Type Argument)> instantiations = [];
        readonly Dictionary<Slot, List<Slot>> handedOn = [];
        readonly HashSet<Slot> makers = [];
        readonly HashSet<Slot> serializers = [];
        readonly HashSet<Type> serializedRoots = [];
        readonly HashSet<Type> attributeNamed = [];
        readonly Dictionary<Key, MethodBase> methods = [];
        readonly Dictionary<Key, bool> reached = [];
        readonly Dictionary<Key, List<MethodBase>> implemented = [];

        bool Ours(MemberInfo member) => modules.Contains(member.Module);

        public void ReadBodies()
        {
            if (typeof(Activator).GetMethod(nameof(Activator.CreateInstance), Type.EmptyTypes) is { } create)
                makers.Add(new Slot(Key.Of(create), 0));
            foreach (var type in scanned)
            {
                Attributes(type.CustomAttributes);
                foreach (var member in type.GetMembers(Declared))
                {
                    Attributes(member.CustomAttributes);
                    if (member is not MethodBase method) continue;
                    methods[Key.Of(method)] = method;
                    foreach (var parameter in method.GetParameters()) Attributes(parameter.CustomAttributes);
                    Body(method);
                }
                if (!type.IsInterface)
                    foreach (var face in type.GetInterfaces()) Implementations(type, face);
            }
            foreach (var assembly in scanned.Select(t => t.Assembly).Distinct())
            {
                Attributes(assembly.CustomAttributes);
                if (assembly.EntryPoint is { } entry) named.Add(Key.Of(entry));
            }
            Spread(makers);
            Spread(serializers);
        }

        void Implementations(Type type, Type face)
        {
            InterfaceMapping map;
            try
            {
                map = type.GetInterfaceMap(face);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
            {
                return;
            }
            for (var i = 0; i < map.TargetMethods.Length; i++)
            {
                var target = map.TargetMethods[i];
                if (target.DeclaringType != type) continue;
                var key = Key.Of(target);
                if (!implemented.TryGetValue(key, out var faces)) implemented[key] = faces = [];
                faces.Add(map.InterfaceMethods[i]);
            }
        }

        void Attributes(IEnumerable<CustomAttributeData> attributes)
        {
            foreach (var attribute in attributes)
            {
                if (!Ours(attribute.Constructor)) continue;
                named.Add(Key.Of(attribute.Constructor));
                foreach (var argument in attribute.NamedArguments) named.Add(Key.Of(argument.MemberInfo is PropertyInfo { SetMethod: { } set } ? set : argument.MemberInfo));
                foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(a => a.TypedValue)))
                    if (argument.Value is Type named) attributeNamed.Add(named);
            }
        }

        void Body(MethodBase method)
        {
            var site = Key.Of(method);
            var callsSerializer = false;
            foreach (var (code, member) in IlReferences.Of(method))
            {
                switch (member)
                {
                    case MethodBase callee:
                        if (Key.Of(callee) != site) named.Add(Key.Of(callee));
                        if (code == OpCodes.Newobj && callee.DeclaringType is { } made) constructions.Add((site, made));
                        if (callee is MethodInfo { IsGenericMethod: true } generic)
                            Arguments(site, generic.GetGenericMethodDefinition(), generic.GetGenericArguments());
                        Arguments(site, callee.DeclaringType);
                        callsSerializer |= callee.Module.Assembly.GetName().Name == SerializerAssembly;
                        break;
                    case FieldInfo field:
                        var key = Key.Of(field);
                        if (code == OpCodes.Stfld || code == OpCodes.Stsfld) written.Add(key);
                        else
                        {
                            if (!readers.TryGetValue(key, out var by)) readers[key] = by = [];
                            by.Add(site);
                        }
                        Arguments(site, field.DeclaringType);
                        break;
                }
            }
            if (!callsSerializer) return;
            // The serializer takes what it is handed as an object, so what it handles is read from the caller: its own
            // type, its parameters and locals, and whatever generic parameters it passes on.
            if (method.IsGenericMethod)
                for (var i = 0; i < method.GetGenericArguments().Length; i++) serializers.Add(new Slot(site, i));
            if (method.DeclaringType is { } owner)
            {
                serializedRoots.Add(owner);
                if (owner.IsGenericTypeDefinition)
                    for (var i = 0; i < owner.GetGenericArguments().Length; i++) serializers.Add(new Slot(Key.Of(owner), i));
            }
            foreach (var parameter in method.GetParameters()) serializedRoots.Add(parameter.ParameterType);
            if (method.GetMethodBody() is { } body)
                foreach (var local in body.LocalVariables) serializedRoots.Add(local.LocalType);
        }

        void Arguments(Key site, Type? type)
        {
            if (type is { IsConstructedGenericType: true }) Arguments(site, type.GetGenericTypeDefinition(), type.GetGenericArguments());
        }

        void Arguments(Key site, MemberInfo definition, Type[] arguments)
        {
            var owner = Key.Of(definition);
            var ofSerializer = definition.Module.Assembly.GetName().Name == SerializerAssembly;
            for (var i = 0; i < arguments.Length; i++)
            {
                var slot = new Slot(owner, i);
                if (ofSerializer) serializers.Add(slot);
                var argument = arguments[i];
                if (argument.IsGenericParameter)
                {
                    MemberInfo declarer = (MemberInfo?)argument.DeclaringMethod ?? argument.DeclaringType!;
                    if (!handedOn.TryGetValue(slot, out var to)) handedOn[slot] = to = [];
                    to.Add(new Slot(Key.Of(declarer), argument.GenericParameterPosition));
                }
                else instantiations.Add((site, slot, argument));
            }
        }

        /// <summary>A generic parameter handed to a slot that makes (or serializes) its argument makes it too.</summary>
        void Spread(HashSet<Slot> seeds)
        {
            var queue = new Queue<Slot>(seeds);
            while (queue.TryDequeue(out var slot))
                if (handedOn.TryGetValue(slot, out var sources))
                    foreach (var source in sources)
                        if (seeds.Add(source)) queue.Enqueue(source);
        }

        /// <summary>Named by a body, or an override or implementation of a member that is reached or not ours.</summary>
        bool Reached(MethodBase method)
        {
            var key = Key.Of(method);
            if (named.Contains(key)) return true;
            if (reached.TryGetValue(key, out var known)) return known;
            reached[key] = false;
            var result = false;
            if (method is MethodInfo { IsVirtual: true } virtualMethod && Overridden(virtualMethod) is { } overridden)
                result = !Ours(overridden) || Reached(overridden);
            if (!result && implemented.TryGetValue(key, out var faces))
                result = faces.Any(face => !Ours(face) || Reached(face));
            return reached[key] = result;
        }

        /// <summary>The nearest base member that <paramref name="method"/> overrides; null for a new slot.</summary>
        static MethodInfo? Overridden(MethodInfo method)
        {
            if ((method.Attributes & MethodAttributes.NewSlot) != 0) return null;
            var root = Key.Of(method.GetBaseDefinition());
            if (root == Key.Of(method)) return null;
            for (var type = method.DeclaringType?.BaseType; type is not null; type = type.BaseType)
                foreach (var candidate in type.GetMethods(Declared))
                    if (candidate.Name == method.Name && Key.Of(candidate.GetBaseDefinition()) == root) return candidate;
            return method.GetBaseDefinition();
        }

        bool ReadElsewhere(FieldInfo field, IEnumerable<MethodInfo?> except)
        {
            if (!readers.TryGetValue(Key.Of(field), out var by)) return false;
            var skip = except.Where(m => m is not null).Select(m => Key.Of(m!)).ToHashSet();
            return by.Any(site => !skip.Contains(site));
        }

        bool SiteReached(Key site) => methods.TryGetValue(site, out var method) && (Reached(method) || IsGenerated(method) || method.IsConstructor);

        public List<Unreached> Report(Func<Type, bool> reported, IEnumerable<Type> placedByTemplates)
        {
            var made = new HashSet<Type>(placedByTemplates);
            foreach (var (site, type) in constructions)
                if (SiteReached(site)) made.Add(Open(type));
            foreach (var (site, slot, argument) in instantiations)
                if (makers.Contains(slot) && SiteReached(site)) made.Add(Open(argument));
            var serialized = Serialized(instantiations.Where(i => serializers.Contains(i.Slot)).Select(i => i.Argument).Concat(serializedRoots));
            var placed = new HashSet<Type>();
            foreach (var type in made)
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType is { } b ? Open(b) : null)
                    placed.Add(t);

            var found = new List<Unreached>();
            foreach (var type in scanned)
            {
                if (!reported(type) || Skipped(type)) continue;
                var isComponent = type.IsSubclassOf(typeof(Component));
                if (isComponent && !placed.Contains(type)) found.Add(new Unreached(UnreachedKind.Component, ReachNames.Type(type)));
                var ctorsReached = serialized.Contains(type) || made.Contains(type) || attributeNamed.Contains(type);
                foreach (var member in type.GetMembers(Declared))
                {
                    if (member.IsDefined(typeof(CompilerGeneratedAttribute), false) || member.Name.Contains('<', StringComparison.Ordinal)) continue;
                    switch (member)
                    {
                        case ConstructorInfo ctor:
                            if (ctor.IsStatic || isComponent || type.IsAbstract && type.IsSealed || ctorsReached || Reached(ctor)) break;
                            found.Add(new Unreached(UnreachedKind.Constructor, ReachNames.Member(ctor)));
                            break;
                        case MethodInfo method:
                            if (method.IsSpecialName && !method.Name.StartsWith("op_", StringComparison.Ordinal) || Reached(method)) break;
                            found.Add(new Unreached(UnreachedKind.Method, ReachNames.Member(method)));
                            break;
                        case PropertyInfo property:
                            if (serialized.Contains(type) || property.GetAccessors(true).Any(Reached)) break;
                            found.Add(new Unreached(UnreachedKind.Property, ReachNames.Member(property)));
                            break;
                        case EventInfo e:
                            if (!new[] { e.AddMethod, e.RemoveMethod }.Any(m => m is not null && Reached(m)))
                                found.Add(new Unreached(UnreachedKind.Listen, ReachNames.Member(e)));
                            if (type.GetField(e.Name, Declared) is { } backing && !ReadElsewhere(backing, [e.AddMethod, e.RemoveMethod]))
                                found.Add(new Unreached(UnreachedKind.Raise, ReachNames.Member(e)));
                            break;
                        case FieldInfo field:
                            if (field.IsLiteral || type.IsEnum || serialized.Contains(type) || type.GetEvent(field.Name, Declared) is not null) break;
                            if (readers.ContainsKey(Key.Of(field)) || written.Contains(Key.Of(field))) break;
                            found.Add(new Unreached(UnreachedKind.Field, ReachNames.Member(field)));
                            break;
                    }
                }
            }
            found.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            return found;
        }

        /// <summary>The types the serializer is handed and, through their fields and properties, every type they hold.</summary>
        HashSet<Type> Serialized(IEnumerable<Type> roots)
        {
            var seen = new HashSet<Type>();
            var queue = new Queue<Type>();
            void Add(Type type)
            {
                if (type.HasElementType) { Add(type.GetElementType()!); return; }
                if (type.IsConstructedGenericType)
                {
                    foreach (var argument in type.GetGenericArguments()) Add(argument);
                    type = type.GetGenericTypeDefinition();
                }
                if (type.IsGenericParameter || !Ours(type) || !seen.Add(type)) return;
                queue.Enqueue(type);
            }
            foreach (var root in roots) Add(root);
            while (queue.TryDequeue(out var type))
            {
                if (type.BaseType is { } baseType) Add(baseType);
                foreach (var field in type.GetFields(Declared & ~BindingFlags.Static)) Add(field.FieldType);
                foreach (var property in type.GetProperties(Declared & ~BindingFlags.Static)) Add(property.PropertyType);
            }
            return seen;
        }

        static Type Open(Type type) => type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;
    }

    static bool IsGenerated(MemberInfo member)
    {
        for (var m = member; m is not null; m = m.DeclaringType)
            if (m.IsDefined(typeof(CompilerGeneratedAttribute), false) || m.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>Types whose members are the compiler's or the runtime's: generated ones, enums and delegates.</summary>
    static bool Skipped(Type type) =>
        IsGenerated(type) || type.IsEnum || type.IsSubclassOf(typeof(Delegate));
}
