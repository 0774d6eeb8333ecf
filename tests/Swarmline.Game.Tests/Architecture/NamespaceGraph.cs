/*
 * Builds a graph of namespace dependencies and finds the cycles in it. Read is the way in: it
 * fills the shared edges map first from the sources' using directives, then from the assembly,
 * where Visit and Method hand the type references they meet to Use, which unwraps them and records
 * an edge. Namespaces outside the root and uses of a namespace by itself are left out. Once Read
 * returns, Uses, Cycles and Describe only query the map. Its sorted sets and ordinal comparers
 * keep the results in the same order from run to run.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Text;
using System;
using Mono.Cecil;

namespace Swarmline.Game.Tests.Architecture;

/// <summary>
/// Which namespaces of an assembly use which others, read from the compiled code (base types,
/// members, signatures, attributes and every type, method and field a method body names), so a
/// qualified name that no using directive shows is counted too, and from the using directives of
/// the sources, which show the constants the compiler folds into the code. Nested and compiler-made
/// types count for the namespace of the type they sit in.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// Matches only the file-scoped form, ending in a semicolon; ReadSources skips a file where
    /// this finds nothing.
    /// </summary>
    private static readonly Regex FileNamespace = new(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline);
    /// <summary>
    /// The static and alias groups matter beyond matching: their presence tells ReadSources that
    /// the name is taken as a type's, not a namespace's. Multiline lets the anchor match at each
    /// line start, so an indented directive is not seen.
    /// </summary>
    private static readonly Regex UsingDirective = new(@"^using\s+(?<static>static\s+)?(?:(?<alias>\w+)\s*=\s*)?(?<name>[\w.]+)\s*;", RegexOptions.Multiline);

    private readonly string root;
    private readonly SortedDictionary<string, SortedSet<string>> edges = new(StringComparer.Ordinal);

    private NamespaceGraph(string root) => this.root = root;

    /// <summary>Namespace to the namespaces it uses, all under the root namespace.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Edges => edges;

    /// <param name="sourceFolder">Folder of the assembly's sources, read for their using directives.</param>
    public static NamespaceGraph Read(string assemblyPath, string sourceFolder, string rootNamespace)
    {
        var graph = new NamespaceGraph(rootNamespace);
        graph.ReadSources(sourceFolder);
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        foreach (var type in module.GetTypes())
        {
            var from = NamespaceOf(type);
            if (graph.Inside(from))
            {
                // Visit needs this entry, as Use adds to edges[from] without checking. TryAdd
                // keeps the set that ReadSources may already have filled, and a namespace that
                // uses nothing still gets its key.
                graph.edges.TryAdd(from, new SortedSet<string>(StringComparer.Ordinal));
                graph.Visit(from, type);
            }
        }

        return graph;
    }

    /// <summary>The repository folder above <paramref name="start"/> that holds the solution.</summary>
    public static string RepositoryRoot(string start)
    {
        var dir = new DirectoryInfo(start);
        // The start folder itself is tried first; above the drive's root Parent is null, which
        // ends the climb and leads to the exception.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Swarmline.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("No Swarmline.sln above " + start);
    }

    /// <summary>
    /// Looks at direct use only, and an unknown namespace gives false just as an unused one does,
    /// so a misspelled name goes unnoticed.
    /// </summary>
    public bool Uses(string from, string to) => edges.TryGetValue(from, out var set) && set.Contains(to);

    /// <summary>The strongly connected groups of two or more namespaces, largest first.</summary>
    public List<List<string>> Cycles()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();
        var next = 0;

        // Tarjan's algorithm, depth first: index is the order of discovery, low the smallest index
        // found reachable through namespaces still on the stack. If A uses B and B uses A, A gets
        // 0 and B gets 1; B then sees A on the stack and lowers its low to 0, so B closes no
        // group, and A closes one holding both. Each used namespace must be a key of edges too,
        // since it is looked up in turn.
        void Connect(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in edges[v])
            {
                if (!index.ContainsKey(w))
                {
                    Connect(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                {
                    // A namespace already off the stack belongs to a finished group that cannot
                    // lead back to v, so only those still on it may lower the value.
                    low[v] = Math.Min(low[v], index[w]);
                }
            }

            // Nothing v reaches leads further back than v, so v and all that was pushed after it
            // form one complete group.
            if (low[v] == index[v])
            {
                var group = new List<string>();
                string w;
                do
                {
                    w = stack.Pop();
                    onStack.Remove(w);
                    group.Add(w);
                }
                while (w != v);
                // A group of one is no cycle, because a namespace's use of itself is never
                // recorded.
                if (group.Count > 1)
                {
                    group.Sort(StringComparer.Ordinal);
                    groups.Add(group);
                }
            }
        }

        foreach (var v in edges.Keys)
        {
            if (!index.ContainsKey(v))
            {
                Connect(v);
            }
        }

        // The groups are sorted inside, so their first names settle ties in size the same way each
        // time.
        return groups.OrderByDescending(g => g.Count).ThenBy(g => g[0], StringComparer.Ordinal).ToList();
    }

    /// <summary>Each cycle with the links inside it, one namespace a line, names short of the root.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        var cycles = Cycles();
        text.Append(cycles.Count).Append(cycles.Count == 1 ? " cycle" : " cycles").Append(" among the namespaces of ").AppendLine(root);
        foreach (var group in cycles)
        {
            text.Append("cycle of ").Append(group.Count).AppendLine(" namespaces:");
            var members = new HashSet<string>(group, StringComparer.Ordinal);
            foreach (var from in group)
            {
                // Links that leave the cycle are dropped, so what is printed is just what holds
                // the group together.
                var inside = edges[from].Where(members.Contains).Select(Short);
                text.Append("  ").Append(Short(from)).Append(" -> ").AppendLine(string.Join(", ", inside));
            }
        }

        return text.ToString();
    }

    private void ReadSources(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal))
            {
                continue;
            }

            var text = File.ReadAllText(file);
            var from = FileNamespace.Match(text);
            if (!from.Success || !Inside(from.Groups[1].Value))
            {
                continue;
            }

            var ns = from.Groups[1].Value;
            // Many files can share a namespace, so a set already there is added to rather than
            // replaced.
            var set = edges.TryGetValue(ns, out var known) ? known : edges[ns] = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Match m in UsingDirective.Matches(text))
            {
                // A static or alias directive names a type, so Parent cuts it back to a namespace;
                // a plain directive already names one.
                var to = m.Groups["static"].Success || m.Groups["alias"].Success ? Parent(m.Groups["name"].Value) : m.Groups["name"].Value;
                if (to != ns && Inside(to))
                {
                    set.Add(to);
                }
            }
        }
    }

    /// <summary>The namespace of a type named in full: its name less the last part, less nested types' parts.</summary>
    private string Parent(string typeName)
    {
        // With Swarmline.Game.Cards a key of edges, Swarmline.Game.Cards.Outer.Inner first loses
        // Inner, then Outer, and stops at the key.
        var name = typeName[..typeName.LastIndexOf('.')];
        while (!edges.ContainsKey(name) && name.Contains('.', StringComparison.Ordinal) && name != root)
        {
            name = name[..name.LastIndexOf('.')];
        }

        return name;
    }

    /// <summary>
    /// Needs a name that passed Inside, as it cuts off the root and the dot after it:
    /// Swarmline.Game.Cards becomes Cards.
    /// </summary>
    private string Short(string name) => name == root ? "(root)" : name[(root.Length + 1)..];

    /// <summary>
    /// The added dot keeps a mere shared prefix out: under the root Swarmline.Game,
    /// Swarmline.GameTools is not inside.
    /// </summary>
    private bool Inside(string ns) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    private static string NamespaceOf(TypeReference type)
    {
        // A nested type carries no namespace of its own in the metadata; only the outermost type
        // has it.
        while (type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }

        return type.Namespace;
    }

    private void Visit(string from, TypeDefinition type)
    {
        Use(from, type.BaseType);
        foreach (var i in type.Interfaces)
        {
            Use(from, i.InterfaceType);
        }

        Attributes(from, type);
        foreach (var field in type.Fields)
        {
            Use(from, field.FieldType);
            Attributes(from, field);
        }

        foreach (var property in type.Properties)
        {
            Use(from, property.PropertyType);
            Attributes(from, property);
        }

        foreach (var e in type.Events)
        {
            Use(from, e.EventType);
        }

        foreach (var method in type.Methods)
        {
            Method(from, method);
        }
    }

    private void Method(string from, MethodDefinition method)
    {
        Use(from, method.ReturnType);
        Attributes(from, method);
        foreach (var p in method.Parameters)
        {
            Use(from, p.ParameterType);
        }

        // Abstract and interface methods can have no body, and then their signature is all there
        // is to count.
        if (!method.HasBody)
        {
            return;
        }

        foreach (var v in method.Body.Variables)
        {
            Use(from, v.VariableType);
        }

        foreach (var instruction in method.Body.Instructions)
        {
            switch (instruction.Operand)
            {
                case TypeReference t:
                    Use(from, t);
                    break;
                case MethodReference m:
                    Use(from, m.DeclaringType);
                    Use(from, m.ReturnType);
                    foreach (var p in m.Parameters)
                    {
                        Use(from, p.ParameterType);
                    }

                    // The type arguments of a generic call stand only on the instance, not in the
                    // parameters, so a type named just between the angle brackets would otherwise
                    // be missed.
                    if (m is GenericInstanceMethod g)
                    {
                        foreach (var a in g.GenericArguments)
                        {
                            Use(from, a);
                        }
                    }

                    break;
                case FieldReference f:
                    Use(from, f.DeclaringType);
                    Use(from, f.FieldType);
                    break;
            }
        }
    }

    private void Attributes(string from, ICustomAttributeProvider provider)
    {
        foreach (var a in provider.CustomAttributes)
        {
            Use(from, a.AttributeType);
        }
    }

    private void Use(string from, TypeReference? type)
    {
        switch (type)
        {
            case null:
                return;
            // Comes before TypeSpecification, its base class, whose case follows the element type
            // alone. A list of Wave[] is taken apart into the list type, which Inside later
            // rejects, and the array, which unwraps to Wave.
            case GenericInstanceType g:
                Use(from, g.ElementType);
                foreach (var a in g.GenericArguments)
                {
                    Use(from, a);
                }

                return;
            case TypeSpecification s:
                Use(from, s.ElementType);
                return;
            // A type parameter such as T stands for no particular type, so it adds no edge.
            case GenericParameter:
                return;
        }

        var to = NamespaceOf(type);
        if (to != from && Inside(to))
        {
            edges[from].Add(to);
        }
    }
}
