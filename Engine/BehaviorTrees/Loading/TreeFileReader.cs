/*
 * Turns parsed tree JSON into live task objects and variables, stopping at the first fault so no
 * half-built tree is returned. Build makes a reader of its own for the call and fills its variable
 * table, then ReadNode creates a task, sets its members and calls itself through ReadChildren for
 * the tasks below. The table has to be complete before the first node, because shared bindings are
 * looked up in it by name. One token is built from repeatedly: the loader does so once as a check
 * and discards the result, and ExternalBehaviorTree does so for each instance it hands out.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Engine.BehaviorTrees;

/// <summary>
/// Builds a tree instance from a ".tree.json" file: the variable table, then the tasks from the root
/// down. Task and variable types resolve only through the <see cref="TypeRegistry"/>; field values
/// are read like every content field. Every fault throws a <see cref="ContentException"/> that names
/// the node path ("root.children[1]") or the variable.
/// </summary>
internal sealed class TreeFileReader
{
    private static readonly string[] FileKeys = { "variables", "root", "comment" };
    private static readonly string[] VariableKeys = { "name", "kind", "value", "comment" };
    /// <summary>
    /// "comment" and "icon" are accepted here but never read, so a file may carry them without
    /// effect on the tree.
    /// </summary>
    private static readonly string[] NodeKeys = { "type", "fields", "shared", "abort", "children", "comment", "icon" };

    private readonly ContentValueReader values = new();
    /// <summary>
    /// Filled by ReadVariables, searched by BindShared and finally handed to the tree instance.
    /// Sharing a reader between builds would mix the variables of separate trees.
    /// </summary>
    private readonly List<BaseSharedVariable> variables = new();

    private TreeFileReader()
    {
    }

    public static TreeInstance Build(JToken file)
    {
        var members = file as JObject ?? throw new ContentException("a tree file is an object {\"variables\", \"root\"}");
        RefuseUnknownKeys(members, FileKeys, "the file");
        var reader = new TreeFileReader();
        if (members["variables"] is { } table)
            reader.ReadVariables(table);
        // Only a missing key is caught here. An explicit null is still a token and is refused by
        // ReadNode, since it is not an object.
        var root = members["root"] ?? throw new ContentException("the tree has no \"root\"");
        return new TreeInstance(reader.ReadNode(root, "root"), reader.variables);
    }

    private void ReadVariables(JToken table)
    {
        var entries = table as JArray ?? throw new ContentException("\"variables\" must be a list");
        for (var i = 0; i < entries.Count; i++)
        {
            var where = $"variable {i}";
            var entry = entries[i] as JObject ?? throw new ContentException($"{where} must be an object {{name, kind, value}}");
            RefuseUnknownKeys(entry, VariableKeys, where);
            // A missing or non-string name becomes empty, so the next check refuses it together
            // with duplicates. Names are compared case-sensitively against the entries already
            // read.
            var name = entry["name"]?.Type == JTokenType.String ? entry["name"]!.Value<string>()! : string.Empty;
            if (name.Length == 0 || variables.Any(v => v.Name == name))
                throw new ContentException($"{where} needs a name of its own");
            var kind = ResolveType<BaseSharedVariable>(entry["kind"], $"variable \"{name}\"", "kind");
            var variable = (BaseSharedVariable)Records.Create(kind);
            variable.Name = name;
            // Without "value" the variable keeps what it was created with. An explicit null counts
            // as a value and goes through ReadValue.
            if (entry["value"] is { } value)
                variable.SetValue(ReadValue(value, variable.ValueType, $"variable \"{name}\""));
            variables.Add(variable);
        }
    }

    private BaseTask ReadNode(JToken token, string path)
    {
        var node = token as JObject ?? throw new ContentException($"node {path} must be an object {{type, fields, shared, abort, children}}");
        RefuseUnknownKeys(node, NodeKeys, $"node {path}");
        // The type comes first because both the task and the error prefix depend on it: a bad type
        // reports "node root.children[1]", later faults add the type name in brackets.
        var type = ResolveType<BaseTask>(node["type"], $"node {path}", "type");
        var where = $"node {path} ({type.Name})";
        var task = (BaseTask)Records.Create(type);
        if (node["fields"] is { } fields)
            ReadFields(task, Members(fields, where, "fields"), where);
        // Runs after the plain fields, so a field named under both keys ends up holding the tree's
        // variable, not its own.
        if (node["shared"] is { } shared)
            BindShared(task, Members(shared, where, "shared"), where);
        if (node["abort"] is { } abort)
            ReadAbort(task, abort, where);
        ReadChildren(task, node["children"], path, where);
        return task;
    }

    private void ReadFields(BaseTask task, JObject fields, string where)
    {
        foreach (var property in fields.Properties())
        {
            var field = DataField(task, property.Name, where);
            var at = $"{where}, field \"{property.Name}\"";
            if (typeof(BaseSharedVariable).IsAssignableFrom(field.FieldType))
            {
                // The literal in the file is wrapped in a new variable that belongs to this field
                // alone. It is created from the declared field type, whose value type then decides
                // how the literal is read.
                var own = (BaseSharedVariable)Records.Create(field.FieldType);
                own.SetValue(ReadValue(property.Value, own.ValueType, at));
                field.SetValue(task, own);
            }
            else
            {
                // The field's present value, as the task's construction left it, is passed along
                // as the reader's current value.
                field.SetValue(task, ReadValue(property.Value, field.FieldType, at, field.GetValue(task)));
            }
        }
    }

    /// <summary>A shared field named here reads the tree's variable itself, so it sees every change of it.</summary>
    private void BindShared(BaseTask task, JObject shared, string where)
    {
        foreach (var property in shared.Properties())
        {
            var field = DataField(task, property.Name, where);
            var at = $"{where}, shared \"{property.Name}\"";
            if (!typeof(BaseSharedVariable).IsAssignableFrom(field.FieldType))
                throw new ContentException($"{at}: the field is a {field.FieldType.Name}, not a shared variable");
            // A non-string becomes null, which matches nothing because the table holds no unnamed
            // variables, so it ends in the error below.
            var name = property.Value.Type == JTokenType.String ? property.Value.Value<string>() : null;
            var variable = variables.FirstOrDefault(v => v.Name == name)
                ?? throw new ContentException($"{at}: the tree has no variable \"{name}\"");
            if (!field.FieldType.IsInstanceOfType(variable))
                throw new ContentException($"{at}: the variable \"{name}\" is a {variable.GetType().Name}; the field takes a {field.FieldType.Name}");
            field.SetValue(task, variable);
        }
    }

    private static void ReadAbort(BaseTask task, JToken abort, string where)
    {
        var name = abort.Type == JTokenType.String ? abort.Value<string>() : null;
        // Enum parsing also accepts numbers: "1" would give Self and pass as defined, so numeric
        // text is refused separately. "self" fails on its case, and a null name fails to parse.
        if (!Enum.TryParse<AbortType>(name, ignoreCase: false, out var type) || !Enum.IsDefined(type) || int.TryParse(name, out _))
            throw new ContentException($"{where}: \"abort\" is None, Self, LowerPriority or Both, not {abort.ToString(Newtonsoft.Json.Formatting.None)}");
        // None is allowed on any task, since it asks for nothing; other values need a composite.
        if (task is BaseComposite composite)
            composite.AbortType = type;
        else if (type != AbortType.None)
            throw new ContentException($"{where}: only composites watch their conditionals; \"abort\" is for them");
    }

    private void ReadChildren(BaseTask task, JToken? children, string path, string where)
    {
        // A missing key counts as an empty list, while an explicit null is refused as not a list.
        var list = children is null ? new JArray() : children as JArray ?? throw new ContentException($"{where}: \"children\" must be a list");
        if (task is not BaseParentTask parent)
        {
            if (list.Count > 0)
                throw new ContentException($"{where}: a {task.GetType().Name} has no children");
            return;
        }

        // Zero children are refused as well as two. Other parents may be empty.
        if (task is BaseDecorator && list.Count != 1)
            throw new ContentException($"{where}: a decorator has exactly one child, not {list.Count}");
        // List order becomes child order, which abort types and default run order depend on. Paths
        // grow with depth, as in "root.children[1].children[0]".
        for (var i = 0; i < list.Count; i++)
            parent.AddChild(ReadNode(list[i], $"{path}.children[{i}]"));
    }

    /// <summary>
    /// Adds the location to faults that do not know it. Only content and argument exceptions are
    /// reworded; others pass through unchanged.
    /// </summary>
    private object? ReadValue(JToken token, Type type, string where, object? current = null)
    {
        try
        {
            return values.Read(token, type, current);
        }
        catch (ContentException fault)
        {
            throw new ContentException($"{where}: {fault.Message}");
        }
        catch (ArgumentException refused)
        {
            throw new ContentException($"{where}: {refused.Message}");
        }
    }

    /// <summary>A data field the file may set; the children and the abort type have keys of their own.</summary>
    private static FieldInfo DataField(BaseTask task, string name, string where)
    {
        var field = SerializableFields.Find(task.GetType(), name);
        // Fields are refused by the class declaring them, so "children" and "abortType" cannot
        // bypass the checks in ReadChildren and ReadAbort.
        if (field is null || field.DeclaringType == typeof(BaseParentTask) || field.DeclaringType == typeof(BaseComposite))
            throw new ContentException($"{where}: {task.GetType().Name} has no field \"{name}\"");
        return field;
    }

    private static Type ResolveType<TBase>(JToken? name, string where, string key)
    {
        var text = name?.Type == JTokenType.String ? name.Value<string>() : null;
        var type = TypeRegistry.Find(text, out var fault) ?? throw new ContentException($"{where}: \"{key}\": {fault}");
        // An abstract type such as BaseAction fits the base but cannot be instantiated, so it is
        // refused before creation.
        if (!typeof(TBase).IsAssignableFrom(type) || type.IsAbstract)
            throw new ContentException($"{where}: \"{key}\": {type.FullName} is not a kind of {typeof(TBase).Name}");
        return type;
    }

    private static JObject Members(JToken token, string where, string key) =>
        token as JObject ?? throw new ContentException($"{where}: \"{key}\" must be an object");

    /// <summary>
    /// Optional keys are otherwise skipped when absent, so a misspelt "feilds" would go unnoticed
    /// without this check. The comparison is case-sensitive.
    /// </summary>
    private static void RefuseUnknownKeys(JObject members, string[] known, string where)
    {
        foreach (var property in members.Properties())
        {
            if (!known.Contains(property.Name))
                throw new ContentException($"{where}: unknown key \"{property.Name}\" (expected {string.Join(", ", known)})");
        }
    }
}
