/*
 * Turns the JSON of a scene or template file into staged object trees. Read makes one reader per
 * file and runs Build, which first makes the nodes through BuildNode, then reads the postponed
 * component fields, then applies the postponed overrides. Making the nodes fills the tables of ids
 * and roots that ResolveReference searches when a field value names an object, which is why values
 * wait for the later steps. The path kept in "where" follows the work along, and Read puts it into
 * the message when a fault ends the build. On failure the objects in "built" are discarded.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// Builds the object trees of a scene or template file (see Game/Resources/FORMAT.md) outside the
/// scenes. First every object, component and nested template instance is made, so that every
/// reference key is known; then the component fields and the instance overrides are read. Any
/// fault stops the build with a <see cref="ContentException"/> naming the file, the object path and
/// the component; everything built up to then is discarded without a notice.
/// </summary>
internal sealed class SceneFileReader : ContentValueReader
{
    /// <summary>
    /// These lists are what RefuseUnknownKeys accepts, so a misspelt key stops the load instead of
    /// being ignored. A new key has to be added here as well as read below.
    /// </summary>
    private static readonly string[] ObjectKeys = { "id", "name", "active", "layer", "tag", "transform", "rectTransform", "components", "children" };
    /// <summary>
    /// Has no layer, tag, components or children: an instance gets those from its template, and
    /// component fields are changed through "overrides".
    /// </summary>
    private static readonly string[] InstanceKeys = { "template", "id", "name", "active", "transform", "rectTransform", "overrides" };
    private static readonly string[] ComponentKeys = { "type", "id", "enabled", "fields" };
    private static readonly string[] TransformKeys = { "localPosition", "localEulerAngles", "localRotation", "localScale" };
    /// <summary>
    /// Used both as accepted keys and as the property names that ApplyRectLayout looks up, so the
    /// spelling must match the properties of the rectangle transform.
    /// </summary>
    private static readonly string[] RectLayoutKeys = { "anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta" };
    private static readonly string[] OverrideKeys = { "path", "component", "field", "value" };

    private readonly string file;
    /// <summary>
    /// A root is added only when its whole tree is built, in file order.
    /// </summary>
    private readonly List<SceneObject> roots = new();

    /// <summary>Every object made here, attached or not yet, so a failed build can discard them all.</summary>
    private readonly List<SceneObject> built = new();
    /// <summary>
    /// Objects and components share this one set of ids, and case matters.
    /// </summary>
    private readonly Dictionary<string, EngineObject> ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled by BuildComponent and read by Build once the nodes exist, since a field may refer to
    /// an object further down the file.
    /// </summary>
    private readonly List<(Component Component, JObject Fields)> pendingFields = new();
    /// <summary>
    /// Postponed for the same reason as the fields: an override's value may be a reference too.
    /// </summary>
    private readonly List<(SceneObject Instance, JArray Overrides)> pendingOverrides = new();
    /// <summary>
    /// The object path, with the component type where there is one, that Read puts before a fault's
    /// message. Set it before a step that can throw; empty means the message names the file alone.
    /// </summary>
    private string where = "";

    private SceneFileReader(string file) => this.file = file;

    /// <summary>The staged roots of the scene "Scenes/&lt;name&gt;"; throws when the name or the file is refused.</summary>
    public static List<SceneObject> ReadScene(ResourceStore store, string sceneName)
    {
        var resource = SceneManager.ScenesFolder + "/" + sceneName;
        // A resource name may pass the first check and still hold a folder, so the slash is tested
        // separately: "Town" is accepted, "Old/Town" is refused.
        var fault = ResourceName.FindFault(sceneName) ?? (sceneName.Contains('/') ? "a scene name has no folder" : null);
        if (fault is not null)
        {
            throw new ContentException($"Scene name refused ({fault}): \"{sceneName}\"");
        }

        // The index is asked first, so a name it does not hold ends in the "no scene" message
        // without a read. A read that gives null ends there too.
        var bytes = store.Index.Find(resource, SceneManager.SceneExtension) is null ? null : store.ReadFile(resource, SceneManager.SceneExtension);
        if (bytes is null)
        {
            throw new ContentException($"There is no scene \"{sceneName}\" in the content's \"{SceneManager.ScenesFolder}/\" folder");
        }

        return Read(resource + SceneManager.SceneExtension, bytes);
    }

    /// <summary>The staged roots a file describes.</summary>
    public static List<SceneObject> Read(string file, byte[] bytes)
    {
        var reader = new SceneFileReader(file);
        try
        {
            reader.Build(ParseFile(bytes) as JArray ?? throw new ContentException("a scene or template file is a list of root objects"));
            return reader.roots;
        }
        catch (ContentException fault)
        {
            // Discarding leaves "where" alone, so the message can still use it. A bad key on an
            // object Gate under Yard reads "Scenes/Town.scene.json: Yard/Gate: unknown key ...".
            reader.Discard();
            throw new ContentException(reader.where.Length == 0 ? $"{file}: {fault.Message}" : $"{file}: {reader.where}: {fault.Message}");
        }
        catch
        {
            // Other exceptions pass through unchanged, but the half-built objects must be dropped
            // here as well.
            reader.Discard();
            throw;
        }
    }

    /// <summary>Drops every object of a build that failed.</summary>
    public static void Discard(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            root.DiscardStaged();
        }
    }

    /// <summary>
    /// Goes over "built" and not "roots", because a tree that failed midway has not reached
    /// "roots". Children are listed along with their parents, so DiscardStaged is also called on
    /// objects below one already discarded.
    /// </summary>
    private void Discard() => Discard(built);

    /// <summary>
    /// Tries the object found under the key as it is, then converts between an object and its
    /// component. A key of a scene object thus fits a field of a component type, if the object has
    /// such a component, and a component's id fits a field that wants the scene object. It throws
    /// rather than return null.
    /// </summary>
    protected override object ResolveReference(string key, Type type)
    {
        var found = Find(key) ?? throw Fault($"dangling reference \"{key}\"");
        if (type.IsInstanceOfType(found))
        {
            return found;
        }

        if (found is Component component && type.IsInstanceOfType(component.sceneObject))
        {
            return component.sceneObject;
        }

        if (found is SceneObject sceneObject && typeof(Component).IsAssignableFrom(type))
        {
            return sceneObject.GetComponent(type) ?? throw Fault($"\"{key}\" has no {type.Name}");
        }

        throw Fault($"\"{key}\" is a {found.GetType().Name}, not a {type.Name}");
    }

    private void Build(JArray rootSpecs)
    {
        foreach (var spec in rootSpecs)
        {
            roots.Add(BuildNode(spec, null, ""));
        }

        foreach (var (component, fields) in pendingFields)
        {
            where = Describe(component);
            ReadFields(component, fields);
        }

        // Runs in file order, so when two overrides of an instance set the same field, the later
        // one stays.
        foreach (var (instance, overrides) in pendingOverrides)
        {
            ApplyOverrides(instance, overrides);
        }

        where = "";
    }

    /// <summary>
    /// Makes one node with everything below it, and calls itself through BuildObject for the
    /// children. The parent is null for a root, which Build puts into "roots" itself.
    /// </summary>
    private SceneObject BuildNode(JToken token, SceneObject? parent, string parentPath)
    {
        where = parentPath.Length == 0 ? "(root object)" : parentPath + "/(child)";
        if (token is not JObject spec)
        {
            throw Fault("an object is a JSON object");
        }

        // The mere presence of the key decides. A "template" written as null still counts as
        // present, goes to BuildInstance and is refused there as not being a text.
        var node = spec["template"] is null ? BuildObject(spec, parentPath) : BuildInstance(spec, parentPath);
        // The node joins its parent only after its own subtree is complete; until then "built" is
        // what keeps track of it.
        parent?.transform.AttachStagedChild(node.transform);
        if (Text(spec, "id") is { } id)
        {
            RegisterId(id, node);
        }

        return node;
    }

    private SceneObject BuildObject(JObject spec, string parentPath)
    {
        var name = Text(spec, "name") ?? "New Object";
        var path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        where = path;
        RefuseUnknownKeys(spec, ObjectKeys, "an object");
        if (spec["transform"] is not null && spec["rectTransform"] is not null)
        {
            throw Fault("an object has a \"transform\" or a \"rectTransform\", not both");
        }

        // The kind of transform is fixed when the object is created, so the key is looked at here,
        // ahead of ApplyPlacement reading its contents.
        var node = SceneObject.CreateStaged(name, spec["rectTransform"] is null ? typeof(Transform) : typeof(RectTransform));
        // Listed at once, so that a fault in any of the following steps still discards it.
        built.Add(node);
        ApplyObjectFlags(node, spec);
        ApplyPlacement(node.transform, spec);
        if (spec["components"] is { } components)
        {
            foreach (var component in components as JArray ?? throw Fault("\"components\" is a list"))
            {
                BuildComponent(node, component, path);
            }
        }

        if (spec["children"] is { } children)
        {
            foreach (var child in children as JArray ?? throw Fault("\"children\" is a list"))
            {
                BuildNode(child, node, path);
            }
        }

        return node;
    }

    /// <summary>
    /// Makes a staged copy of a template and lays the file's own name, active state and placement
    /// over it. What the file leaves out stays as the template has it.
    /// </summary>
    private SceneObject BuildInstance(JObject spec, string parentPath)
    {
        var templateName = Text(spec, "template") ?? throw Fault("\"template\" is a resource name");
        where = (parentPath.Length == 0 ? "" : parentPath + "/") + (Text(spec, "name") ?? templateName);
        RefuseUnknownKeys(spec, InstanceKeys, "a template instance");
        var template = Resources.Load<SceneObject>(templateName) ?? throw Fault($"no template named \"{templateName}\"");
        var instance = ObjectCopier.CopyStaged(template);
        built.Add(instance);
        instance.name = Text(spec, "name") ?? template.RawName;
        ApplyObjectFlags(instance, spec);
        // Only an instance with a plain Transform is refused. The other way round is allowed:
        // "transform" may be given for a template that has a rectangle transform.
        if (spec["rectTransform"] is not null && instance.transform.GetType() == typeof(Transform))
        {
            throw Fault($"the template \"{templateName}\" has no rectangle transform to override");
        }

        ApplyPlacement(instance.transform, spec);
        if (spec["overrides"] is { } overrides)
        {
            // The list is checked for its type now, but its entries are read only after the other
            // nodes exist.
            pendingOverrides.Add((instance, overrides as JArray ?? throw Fault("\"overrides\" is a list")));
        }

        return instance;
    }

    /// <summary>
    /// An absent key leaves the node's present value, which for an instance is the template's.
    /// Layer and tag can come only from BuildObject, as the instance keys do not include them.
    /// </summary>
    private void ApplyObjectFlags(SceneObject node, JObject spec)
    {
        if (spec["active"] is { } active)
        {
            node.SetActiveSelfStaged(active.Type == JTokenType.Boolean ? active.Value<bool>() : throw Fault("\"active\" is true or false"));
        }

        if (spec["layer"] is { } layer)
        {
            node.layer = ReadLayer(layer);
        }

        if (spec["tag"] is { } tag)
        {
            var tagName = tag.Type == JTokenType.String ? tag.Value<string>()! : throw Fault("\"tag\" is a text");
            node.tag = Tags.IsDefined(tagName) ? tagName : throw Fault($"unknown tag \"{tagName}\" (not in ProjectSettings.json)");
        }
    }

    private int ReadLayer(JToken layer)
    {
        // Json.NET gives whole numbers as long, hence the pattern. Valid numbers run from 0 to
        // LayerCount - 1; 3 is an index, while "3" in quotes is looked up as a layer name, and 3.0
        // is refused.
        if (layer is JValue { Value: long index } && index is >= 0 and < ProjectSettings.LayerCount)
        {
            return (int)index;
        }

        // Other kinds of token become -1 here, so they end in the same fault as an unknown name.
        var number = layer.Type == JTokenType.String ? Layer.NameToLayer(layer.Value<string>()!) : -1;
        return number >= 0 ? number : throw Fault($"unknown layer {layer.ToString(Formatting.None)}");
    }

    private void ApplyPlacement(Transform transform, JObject spec)
    {
        if (spec["transform"] is { } placement)
        {
            ApplyTransform(transform, placement as JObject ?? throw Fault("\"transform\" is an object"), TransformKeys);
        }

        if (spec["rectTransform"] is { } layout)
        {
            var members = layout as JObject ?? throw Fault("\"rectTransform\" is an object");
            // Rotation by Euler angles and scale are accepted beside the layout keys, but
            // "localPosition" and "localRotation" are refused. ApplyTransform only checks the
            // names of the layout keys; their values are read by ApplyRectLayout afterwards.
            ApplyTransform(transform, members, RectLayoutKeys.Append("localEulerAngles").Append("localScale").ToArray());
            ApplyRectLayout(transform, members);
        }
    }

    /// <summary>
    /// Sets only the members that are given, which lets an instance change its position and keep
    /// the template's rotation and scale. The accepted keys come from the caller, as they differ
    /// between the two kinds of transform.
    /// </summary>
    private void ApplyTransform(Transform transform, JObject members, string[] known)
    {
        RefuseUnknownKeys(members, known, "a transform");
        if (members["localEulerAngles"] is not null && members["localRotation"] is not null)
        {
            throw Fault("a transform has \"localEulerAngles\" or \"localRotation\", not both");
        }

        if (members["localPosition"] is { } position)
        {
            transform.localPosition = (System.Numerics.Vector3)Read(position, typeof(System.Numerics.Vector3))!;
        }

        if (members["localEulerAngles"] is { } euler)
        {
            transform.localEulerAngles = (System.Numerics.Vector3)Read(euler, typeof(System.Numerics.Vector3))!;
        }

        if (members["localRotation"] is { } rotation)
        {
            // Read as a plain vector of four in the order x, y, z, w, so no rotation at all is 0,
            // 0, 0, 1.
            var q = (System.Numerics.Vector4)Read(rotation, typeof(System.Numerics.Vector4))!;
            transform.localRotation = new System.Numerics.Quaternion(q.X, q.Y, q.Z, q.W);
        }

        if (members["localScale"] is { } scale)
        {
            transform.localScale = (System.Numerics.Vector3)Read(scale, typeof(System.Numerics.Vector3))!;
        }
    }

    /// <summary>
    /// The rectangle layout goes through the rectangle transform's own public properties of these
    /// fixed names, so the UI module's type decides how they combine.
    /// </summary>
    private void ApplyRectLayout(Transform transform, JObject members)
    {
        // Goes by the order of the key list, not of the file, so anchors and pivot are set before
        // position and size however the file is written.
        foreach (var key in RectLayoutKeys)
        {
            if (members[key] is not { } value)
            {
                continue;
            }

            // Asks for a public property of exactly this name and type; if there is none, or its
            // setter is not public, the file is refused.
            var property = transform.GetType().GetProperty(key, typeof(System.Numerics.Vector2));
            if (property?.SetMethod is not { IsPublic: true })
            {
                throw Fault($"{transform.GetType().Name} has no settable \"{key}\"");
            }

            property.SetValue(transform, Read(value, typeof(System.Numerics.Vector2)));
        }
    }

    /// <summary>
    /// Creates the component and its enabled state now, but leaves its fields for Build. Components
    /// are added in the order of the file.
    /// </summary>
    private void BuildComponent(SceneObject node, JToken token, string path)
    {
        if (token is not JObject spec)
        {
            throw Fault("a component is a JSON object");
        }

        var typeName = Text(spec, "type");
        where = $"{path} ({typeName ?? "?"})";
        RefuseUnknownKeys(spec, ComponentKeys, "a component");
        var type = TypeRegistry.Find(typeName, out var fault) ?? throw Fault(fault!);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw Fault($"{type.FullName} is not a component type");
        }

        // CreateStaged has already given the object its transform, so a second one may not come in
        // as a component.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw Fault("the transform is given by the object's \"transform\" or \"rectTransform\"");
        }

        var component = node.AddStagedComponent(type);
        if (spec["enabled"] is { } enabled)
        {
            if (component is not Behaviour behaviour || enabled.Type != JTokenType.Boolean)
            {
                throw Fault("\"enabled\" is true or false, on components that can be switched");
            }

            behaviour.enabled = enabled.Value<bool>();
        }

        if (Text(spec, "id") is { } id)
        {
            RegisterId(id, component);
        }

        if (spec["fields"] is { } fields)
        {
            pendingFields.Add((component, fields as JObject ?? throw Fault("\"fields\" is an object of field values")));
        }

        where = path;
    }

    private void ApplyOverrides(SceneObject instance, JArray overrides)
    {
        var instancePath = instance.Path;
        foreach (var token in overrides)
        {
            where = instancePath;
            if (token is not JObject entry)
            {
                throw Fault("an override is {path, component, field, value}");
            }

            RefuseUnknownKeys(entry, OverrideKeys, "an override");
            var path = Text(entry, "path") ?? "";
            // The path is relative to the instance: empty means its root, "Door/Handle" an object
            // two levels below.
            var target = path.Length == 0 ? instance.transform : instance.transform.Find(path)
                ?? throw Fault($"the instance has no object \"{path}\"");
            var typeName = Text(entry, "component") ?? throw Fault("an override names its \"component\" type");
            where = $"{target.sceneObject.Path} ({typeName})";
            var type = TypeRegistry.Find(typeName, out var fault) ?? throw Fault(fault!);
            var component = target.sceneObject.GetComponent(type) ?? throw Fault($"the object has no {type.Name}");
            var fieldPath = Text(entry, "field") ?? throw Fault("an override names its \"field\"");
            var steps = ParseFieldPath(fieldPath);
            // An entry without "value" is treated as if it said null.
            SetAlong(component, steps, 0, entry["value"] ?? JValue.CreateNull());
        }
    }

    /// <summary>"a.b[2].c" as steps: a field name and the indices that follow it.</summary>
    private List<(string Field, int[] Indices)> ParseFieldPath(string path)
    {
        // "a.b[2].c" gives three steps: a without indices, b with index 2, c without indices.
        // "grid[1][0]" is one step with the indices 1 and 0.
        var steps = new List<(string, int[])>();
        foreach (var part in path.Split('.'))
        {
            // The whole part must match, so an empty part, as in "a..b", is refused. A minus sign
            // does not match either, which is why Descend checks only the upper end of an index.
            var match = System.Text.RegularExpressions.Regex.Match(part, @"^([A-Za-z_][A-Za-z0-9_]*)((?:\[\d+\])*)$");
            if (!match.Success)
            {
                throw Fault($"\"{path}\" is not a field path such as \"a.b[2].c\"");
            }

            var indices = System.Text.RegularExpressions.Regex.Matches(match.Groups[2].Value, @"\d+")
                .Select(m => int.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            steps.Add((match.Groups[1].Value, indices));
        }

        return steps;
    }

    /// <summary>Sets the value at the end of the path; boxed records along the way are written back.</summary>
    private object SetAlong(object container, List<(string Field, int[] Indices)> steps, int step, JToken value)
    {
        // Handles one field name of the path: takes the field's value, lets Descend change or
        // replace it, and stores the result. Storing is needed even when a record was changed in
        // place, because a struct read through the member is a boxed copy.
        var (name, indices) = steps[step];
        var member = DataMembers.Find(container.GetType(), name) ?? throw Fault($"{container.GetType().Name} has no field \"{name}\"");
        member.SetValue(container, Descend(member.GetValue(container), member.Type, indices, 0, steps, step, value));
        return container;
    }

    /// <summary>
    /// Works through the indices of one step first, then either reads the new value or enters the
    /// record for the next step. For "b[1].c", it takes item 1 of b, SetAlong sets c in that item,
    /// the item goes back to place 1, and the list goes back into the component.
    /// </summary>
    private object? Descend(object? current, Type type, int[] indices, int index, List<(string Field, int[] Indices)> steps, int step, JToken value)
    {
        if (index < indices.Length)
        {
            // A list that is null fails here too; an override cannot create or lengthen one.
            if (current is not System.Collections.IList items || ValueShapes.Of(type) is not (ValueShape.Array or ValueShape.List))
            {
                throw Fault($"\"{steps[step].Field}\" is not a list to index");
            }

            var at = indices[index];
            if (at >= items.Count)
            {
                throw Fault($"index {at} is past the end of \"{steps[step].Field}\" ({items.Count} items)");
            }

            items[at] = Descend(items[at], ValueShapes.ElementOf(type), indices, index + 1, steps, step, value);
            return current;
        }

        if (step == steps.Count - 1)
        {
            return Read(value, type, current);
        }

        // A null record is not created on the way: the path has to lead through records that
        // exist.
        if (current is null || ValueShapes.Of(type) != ValueShape.Record)
        {
            throw Fault($"\"{steps[step].Field}\" holds no record to go into");
        }

        return SetAlong(current, steps, step + 1, value);
    }

    /// <summary>
    /// Looks for an id first, then for an id followed by a path, then for a root's name with or
    /// without a path. With an id "gate", the key "gate/Hinge/Bolt" searches for "Hinge/Bolt" below
    /// that object. Null means not found, which ResolveReference turns into a fault.
    /// </summary>
    private EngineObject? Find(string key)
    {
        if (ids.TryGetValue(key, out var byId))
        {
            return byId;
        }

        var slash = key.IndexOf('/');
        // Once the part before the slash is a known id, the result is final, even if the path
        // leads nowhere: a root of the same name is not tried. If the id is a component's, the
        // path starts at its object.
        if (slash > 0 && ids.TryGetValue(key[..slash], out var anchor))
        {
            var anchorObject = anchor as SceneObject ?? ((Component)anchor).sceneObject;
            return anchorObject.transform.Find(key[(slash + 1)..])?.sceneObject;
        }

        var rootName = slash < 0 ? key : key[..slash];
        // Names need not be unique; among roots of the same name the first in the file is taken.
        var root = roots.FirstOrDefault(r => r.RawName == rootName);
        return slash < 0 ? root : root?.transform.Find(key[(slash + 1)..])?.sceneObject;
    }

    private void RegisterId(string id, EngineObject item)
    {
        // Find splits a key at its first slash, so an id containing one could not serve as the
        // start of a path.
        if (id.Length == 0 || id.Contains('/'))
        {
            throw Fault($"an id is a non-empty text without \"/\", not \"{id}\"");
        }

        if (!ids.TryAdd(id, item))
        {
            throw Fault($"the id \"{id}\" is used twice in this file");
        }
    }

    /// <summary>
    /// Null means the key is absent. A key that is present must hold a text, so an explicit null or
    /// a number is a fault and does not fall back to the caller's default.
    /// </summary>
    private string? Text(JObject spec, string key)
    {
        var value = spec[key];
        if (value is null)
        {
            return null;
        }

        return value.Type == JTokenType.String ? value.Value<string>() : throw Fault($"\"{key}\" is a text");
    }

    private void RefuseUnknownKeys(JObject spec, string[] known, string what)
    {
        foreach (var property in spec.Properties())
        {
            if (!known.Contains(property.Name))
            {
                throw Fault($"unknown key \"{property.Name}\" in {what}");
            }
        }
    }

    /// <summary>
    /// Gives the same form as BuildComponent puts in "where", so faults in the later field step
    /// read alike: "Yard/Gate (Door)".
    /// </summary>
    private static string Describe(Component component) => $"{component.sceneObject.Path} ({component.GetType().Name})";
}
