-- A device without an id is saved under the empty one, and earlier servers kept that as no id at all.
UPDATE farms SET device_id = '' WHERE device_id IS NULL;
