/*
 * Reads a built assembly as data, without loading it to run, and gathers a set of namespaces for
 * each top-level type. `Read` walks every type definition with a `Walker`, and nested types share
 * the set of the type that holds them. The walker passes each token to `Handle` and each signature
 * to a decoder that calls back into the walker itself. Both paths end in `Named`, which adds to
 * the shared set, so the results are that side effect and the decoders' return values are dropped.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Hauler.Tests.Platform;

/// <summary>
/// The namespaces each top-level type of a built assembly refers to, read from its metadata and the tokens in its
/// method bodies: base types, interfaces, constraints, attributes, field, method, property and local signatures,
/// and every type, member and signature an instruction names. Nested and compiler-made types (lambdas,
/// iterators) count for the type that holds them. A using alias leaves nothing in the assembly, so it cannot hide
/// a reference.
/// </summary>
internal static class NamespaceReferences
{
    /// <summary>
    /// Tells `Method` what follows each opcode. Keys are `OpCode.Value`, a short, so two-byte
    /// opcodes have negative keys.
    /// </summary>
    static readonly Dictionary<short, OperandType> Operands = OperandTypes();

    /// <summary>For each type's namespace and name, the namespaces it refers to.</summary>
    public static Dictionary<(string Namespace, string Type), HashSet<string>> Read(string assemblyPath)
    {
        // The metadata reader works on memory owned by `pe`, so nothing but copied strings may
        // leave this method. Disposing `pe` also closes the file.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var md = pe.GetMetadataReader();
        var found = new Dictionary<(string, string), HashSet<string>>();
        foreach (var handle in md.TypeDefinitions)
        {
            // A nested type has no namespace of its own in metadata, so the key is taken from the
            // outermost type. A lambda's class inside a type, for example, counts for that type.
            var outer = handle;
            while (md.GetTypeDefinition(outer).GetDeclaringType() is { IsNil: false } parent)
                outer = parent;
            var top = md.GetTypeDefinition(outer);
            var key = (md.GetString(top.Namespace), md.GetString(top.Name));
            // Several definitions can lead to the same key and must add to the same set. A type
            // without references still gets an entry.
            if (!found.TryGetValue(key, out var into))
                found[key] = into = new HashSet<string>();
            // Walks the definition itself and not its outermost type, so each one is visited once.
            new Walker(md, pe, into).Type(md.GetTypeDefinition(handle));
        }
        return found;
    }

    static Dictionary<short, OperandType> OperandTypes()
    {
        var operands = new Dictionary<short, OperandType>();
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // A value met twice keeps its first entry instead of throwing.
            operands.TryAdd(code.Value, code.OperandType);
        }
        return operands;
    }

    /// <summary>
    /// As the signature provider it is called back for every type a signature contains. The bool is
    /// a dummy result, and the generic context is passed as null because type parameters name no
    /// namespace.
    /// </summary>
    sealed class Walker(MetadataReader md, PEReader pe, HashSet<string> into) : ISignatureTypeProvider<bool, object?>
    {
        public void Type(TypeDefinition type)
        {
            // Interfaces have no base type; `Handle` ignores the nil handle.
            Handle(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                Handle(md.GetInterfaceImplementation(i).Interface);
            Attributes(type.GetCustomAttributes());
            foreach (var p in type.GetGenericParameters())
                foreach (var c in md.GetGenericParameter(p).GetConstraints())
                    Handle(md.GetGenericParameterConstraint(c).Type);
            foreach (var f in type.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                // The result is unused: decoding matters for its calls to the provider methods
                // below.
                field.DecodeSignature(this, null);
                Attributes(field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
                md.GetPropertyDefinition(p).DecodeSignature(this, null);
            foreach (var m in type.GetMethods())
                Method(md.GetMethodDefinition(m));
        }

        void Method(MethodDefinition method)
        {
            method.DecodeSignature(this, null);
            Attributes(method.GetCustomAttributes());
            // Abstract, interface and extern methods have no IL body to read.
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            // Only catch clauses have a type; for finally, fault and filter regions the handle is
            // nil and is ignored.
            foreach (var region in body.ExceptionRegions)
                Handle(region.CatchType);
            // Instructions have no separators, so each operand must be read or skipped at its
            // exact size. One wrong size would make operand bytes pass for opcodes.
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                // 0xFE starts a two-byte opcode. For `ceq`, bytes FE 01, this gives 0xFE01, which
                // as a short is -511, the value under which the table holds it.
                if (code == 0xFE)
                    code = (short)(0xFE00 | il.ReadByte());
                switch (Operands[code])
                {
                    // These operands are metadata tokens that can be turned into an entity handle.
                    // A string operand is not among them: its token points into the string heap,
                    // so the default case skips it.
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                        Handle(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    case OperandType.InlineSwitch:
                        // A count comes first, then one four-byte offset for each target: three
                        // targets take 4 + 12 bytes.
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineNone:
                        break;
                    // What remains takes four bytes: int constants, long branch targets, string
                    // tokens and single-precision floats.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes)
                Handle(md.GetCustomAttribute(a).Constructor);
        }

        /// <summary>
        /// Follows a token until it reaches named types, calling itself where one token points to
        /// another. Kinds without a case add nothing.
        /// </summary>
        void Handle(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeReference:
                case HandleKind.TypeDefinition:
                    Named(handle);
                    break;
                case HandleKind.TypeSpecification:
                    md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be a constructed type: a call on `List<Vector3>` yields the
                    // namespaces of both the list and its element.
                    Handle(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method)
                        member.DecodeMethodSignature(this, null);
                    else
                        member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    Named(method.GetDeclaringType());
                    method.DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    var field = md.GetFieldDefinition((FieldDefinitionHandle)handle);
                    Named(field.GetDeclaringType());
                    field.DecodeSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    var spec = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // The generic method comes first; decoding the specification then visits its
                    // type arguments.
                    Handle(spec.Method);
                    spec.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    // Comes from `calli`, whose operand is a bare signature. `Method` decodes
                    // local variables directly.
                    var signature = md.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    if (signature.GetKind() == StandaloneSignatureKind.Method)
                        signature.DecodeMethodSignature(this, null);
                    else
                        signature.DecodeLocalSignature(this, null);
                    break;
            }
        }

        /// <summary>
        /// The only place that adds to the set. Expects a type definition or a type reference, as
        /// the cast below relies on it.
        /// </summary>
        void Named(EntityHandle handle)
        {
            if (handle.Kind == HandleKind.TypeDefinition)
            {
                var type = md.GetTypeDefinition((TypeDefinitionHandle)handle);
                while (type.GetDeclaringType() is { IsNil: false } parent)
                    type = md.GetTypeDefinition(parent);
                into.Add(md.GetString(type.Namespace));
                return;
            }
            var reference = md.GetTypeReference((TypeReferenceHandle)handle);
            // A nested type's reference has the enclosing type's reference as its scope, so this
            // climbs to the outermost one, which carries the namespace.
            while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
                reference = md.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
            into.Add(md.GetString(reference.Namespace));
        }

        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Named(handle);
            return true;
        }

        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            Named(handle);
            return true;
        }

        /// <summary>
        /// Decoded with the same provider, so the types inside it are recorded too.
        /// </summary>
        public bool GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        // Decoding visits every type in a signature; the results carry nothing.
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => true;
        public bool GetSZArrayType(bool elementType) => true;
        public bool GetArrayType(bool elementType, ArrayShape shape) => true;
        public bool GetByReferenceType(bool elementType) => true;
        public bool GetPointerType(bool elementType) => true;
        public bool GetPinnedType(bool elementType) => true;
        /// <summary>
        /// The generic type and its arguments were decoded before this call, so their namespaces
        /// are already in the set.
        /// </summary>
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;
        public bool GetGenericMethodParameter(object? genericContext, int index) => true;
        public bool GetGenericTypeParameter(object? genericContext, int index) => true;
        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;
        public bool GetFunctionPointerType(MethodSignature<bool> signature) => true;
    }
}
