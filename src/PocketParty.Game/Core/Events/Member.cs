/*
 * Resolves a name once, in the constructor, to an instance field or else a property, public or
 * not, and keeps the reflection handle. The kind recorded there tells which handle is non-null,
 * and reading, writing and the type query all branch on it. The target object is passed at each
 * call, so one instance serves many objects of the type.
 */
using System.Reflection;

namespace PocketParty.Game.Core.Events;

/// <summary>A field or property of a type found by name, to be written from an untyped value.</summary>
public sealed class Member
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public Member(Type type, string name, bool writable)
    {
        // A field wins over a property of the same name, and the writable test then never runs, as
        // it applies to properties only.
        fieldInfo = type.GetField(name, Flags);
        if (fieldInfo is not null)
        {
            this.type = Kind.FIELD;
            return;
        }

        propertyInfo = type.GetProperty(name, Flags)
            ?? throw new MissingMemberException(string.Format("Cannot find field or property named \"{0}\" of type {1}", name, type));
        if (writable && !propertyInfo.CanWrite)
        {
            throw new MissingMemberException(string.Format("Property \"{0}\" of {1} is not writable", name, type));
        }

        this.type = Kind.PROPERTY;
    }

    public enum Kind
    {
        FIELD = 0,
        PROPERTY = 1,
    }

    public readonly Kind type;
    public readonly FieldInfo? fieldInfo;
    public readonly PropertyInfo? propertyInfo;

    public void SetValue(object target, object? value)
    {
        if (type == Kind.FIELD)
        {
            fieldInfo!.SetValue(target, value);
        }
        else
        {
            propertyInfo!.SetValue(target, value);
        }
    }

    public object? GetValue(object target) => type == Kind.FIELD ? fieldInfo!.GetValue(target) : propertyInfo!.GetValue(target);

    public Type NodeType() => type == Kind.FIELD ? fieldInfo!.FieldType : propertyInfo!.PropertyType;

    public override string ToString() => string.Format("[Member: kind = {0}, type = {1}]", type, NodeType());
}
