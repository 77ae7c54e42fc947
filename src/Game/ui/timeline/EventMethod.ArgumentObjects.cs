/*
 * Ties one object argument to a director through a resolver, which is null until Setup has run.
 */
using Extensions;

namespace Modules.TimeLine.Component;

public sealed partial class EventMethod
{
    /// <summary>One object argument of the call.</summary>
    public sealed class ArgumentObjects(ExposedReference<EngineObject> targetObject) : LifetimeDisposable
    {
        public ExposedReferenceResolver<EngineObject>? TargetObject { get; private set; }

        /// <summary>
        /// Each rebinding is copied back into targetObject, so that another Setup starts from the
        /// latest reference.
        /// </summary>
        public void Setup(TimelineDirector director)
        {
            TargetObject = new ExposedReferenceResolver<EngineObject>(director, targetObject);
            TargetObject.OnUpdateReferenceAsObservable()
                .Subscribe(reference => targetObject = reference)
                .AddTo(Disposable);
        }
    }
}
