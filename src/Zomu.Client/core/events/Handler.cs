namespace Zomu.Client.Core.Events;

// The callback shapes shared by the event bus and the timers. Delegate equality already compares the
// bound method and target, so a freshly made callback for the same method and object finds the
// registered one.
public delegate void Handler();

public delegate void Handler<in T1>(T1 arg1);

public delegate void Handler<in T1, in T2>(T1 arg1, T2 arg2);

public delegate void Handler<in T1, in T2, in T3>(T1 arg1, T2 arg2, T3 arg3);

public delegate void Handler<in T1, in T2, in T3, in T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);
